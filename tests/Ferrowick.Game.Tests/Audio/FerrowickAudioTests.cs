/*
 * Plays the game's sounds in a test engine and checks which one is heard, how loud it is and which
 * player is left after a change of scene. A test starts an engine, builds a player with
 * CreatePlayer, triggers an occasion and reads the outcome through Playing. Both Audio and Playing
 * go through the static FerrowickAudio.Instance, so they follow whichever player is current and
 * need one to exist.
 */
using System.Numerics;
using Ferrowick.Game.Audio;
using Ferrowick.Game.Audio.Synthesis;
using Tessel.Audio;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.UI;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Audio;

public class FerrowickAudioTests
{
    private static FerrowickAudio Audio => FerrowickAudio.Instance!;

    private static string? Playing =>
        Audio.SceneObject.Require<AudioSource>() is { IsPlaying: true } source ? source.Sound!.Name : null;

    [FreshFact]
    public void EachOccasionCutsOffTheLastSoundWithItsOwn()
    {
        using var engine = new TestEngine();
        CreatePlayer();
        var animation = engine.Add<UIAnimationSound>();
        (Action Occasion, string Sound)[] cases =
        [
            (animation.AnimationEvent_OnGetReady, "get_ready"),
            (animation.AnimationEvent_OnStart, "quiz_start"),
            (Audio.OnSuccess, "success"),
            (Audio.OnFail, "fail"),
            (Audio.OnQuizEnd, "quiz_end"),
            (Audio.OnFailedRecipe, "failed_recipe"),
            (Audio.OnAdsDisabled, "ads_disabled"),
            (() => Audio.Play(null), "ads_disabled"),
        ];

        // The engine is not stepped between cases, so the sound before is still playing when the
        // next must replace it. The order matters for the last case: Play(null) has to leave
        // "ads_disabled" from the case above it playing.
        foreach (var (occasion, sound) in cases)
        {
            occasion();
            Assert.Equal(sound, Playing);
        }
    }

    [FreshTheory]
    [InlineData(ButtonType.GenericButton, "button_click")]
    [InlineData(ButtonType.CraftButton, "craft_click")]
    public void AButtonClicksWhenPressed(ButtonType type, string sound)
    {
        using var engine = new TestEngine();
        CreatePlayer();
        Canvas.Create("Canvas", new Vector2(540, 960)).AddBox("Button", Color.White, radius: 0)
            .SceneObject.Add<UISoundEffect>(effect => effect.Type = type);
        engine.Step();

        engine.Press(new Vector2(100, 100));

        Assert.Equal(sound, Playing);
    }

    [FreshFact]
    public void AVolumeOfZeroMutesAlsoAfterARestartUntilItIsRaised()
    {
        using var folder = new TempFolder();
        using (new TestEngine(folder.Path))
        {
            CreatePlayer();
            Assert.Equal(1, Audio.GetVolume());
            Audio.SetVolume(0);
        }

        // The first engine is disposed by now, so this one has only the shared folder to learn the
        // volume from.
        using var engine = new TestEngine(folder.Path);
        CreatePlayer();
        Assert.Equal(0, Audio.GetVolume());
        Audio.OnSuccess();
        Assert.Null(Playing);

        Audio.SetVolume(0.5f);
        Audio.OnSuccess();
        // Lets the host put out a second of sound, so that the peak measures what is heard and not
        // the stored setting.
        engine.RunFor(1);
        Assert.InRange(engine.Host.AudioPeak, 0.2f, 0.3f);
    }

    [FreshFact]
    public void TheFirstPlayerOutlivesItsSceneAndASecondRemovesItself()
    {
        using var engine = new TestEngine();
        var first = CreatePlayer();
        SceneObject? second = null;
        // The second player is built while the scene loads, when the first already exists.
        Scene.Register("Next", () => second = CreatePlayer());

        engine.LoadScene("Next");

        Assert.True(second!.IsDestroyed);
        Assert.Same(first, Audio.SceneObject);
    }

    private static SceneObject CreatePlayer() =>
        FerrowickAudioTemplate.Create(SoundBank.Load(GameContent.DefaultDirectory));
}
