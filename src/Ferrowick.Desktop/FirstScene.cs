/*
 * Counts crafts, answering each with a bounce, sparks and a chime, and logs its start, quit and
 * destruction.
 */
using Tessel;
using Tessel.Animation;
using Tessel.Audio;
using Tessel.Scenes;
using Tessel.Text;

namespace Ferrowick.Desktop;

/// <summary>A bench of the engine's components. It logs its life, which the window smoke test follows.</summary>
internal sealed class FirstScene : Component
{
    public const string SceneName = "Scenes/First";

    private int _craftCount;
    private Tween? _bounce;

    /// <summary>
    /// Null until FirstSceneTemplate sets it, as with Sparks and Chime, so Craft must not run
    /// before the scene is built.
    /// </summary>
    public Label Tally { get; set; } = null!;

    public ParticleEmitter Sparks { get; set; } = null!;

    public AudioSource Chime { get; set; } = null!;

    public void Craft()
    {
        Log.Info("Crafted.");
        Tally.SetNumber(++_craftCount);
        // Stops the last bounce, or two tweens would drive the same scale when crafts come
        // quickly.
        _bounce?.Stop();
        _bounce = Tween.On(this)
            .To(Tally.UiRect, Channels.Scale, 1.4f, 0.06f)
            .To(Tally.UiRect, Channels.Scale, 1, 0.3f, Ease.Overshoot);
        Sparks.Play();
        Chime.Play();
    }

    protected override void Start() => Log.Info("The first scene has started.");

    protected override void OnQuit() => Log.Info("The first scene is quitting.");

    protected override void OnDestroyed() => Log.Info("The first scene was destroyed.");
}
