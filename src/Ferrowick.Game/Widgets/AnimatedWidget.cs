using Tessel.Animation;
using Tessel.Scenes;

namespace Ferrowick.Game.Widgets;

/// <summary>Plays the clips of the player beside it, and tells when one has ended.</summary>
public sealed class AnimatedWidget : Component
{
    private ClipPlayer? _anim;

    public event Action OnAnimationEnd = delegate { };

    // Taken on first use rather than on waking: a clip may be asked for while the widget has never been active.
    private ClipPlayer Player => _anim ??= SceneObject.Require<ClipPlayer>();

    /// <summary>Plays the default clip from its start.</summary>
    public void PlayAnimation() => Player.Play();

    public void PlayAnimation(string name) => Player.Play(name);

    /// <summary>For each clip to call through an event at its end.</summary>
    public void AnimationEnd() => OnAnimationEnd();
}
