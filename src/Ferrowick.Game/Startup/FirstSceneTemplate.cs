using System.Numerics;
using Ferrowick.Game.Audio;
using Ferrowick.Game.Audio.Synthesis;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Theme;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Startup;

/// <summary>Builds the scene that boots the game, and shows the logo until the menu covers it.</summary>
internal static class FirstSceneTemplate
{
    public static void Build(SoundBank sounds)
    {
        var splash = Canvas.Create("Splash", new Vector2(Metrics.CanvasWidth, Metrics.CanvasHeight));
        splash.AddBackdrop();
        splash.AddLogo();

        // In this order, because objects wake as they were made and the initializer applies the volume.
        FerrowickAudioTemplate.Create(sounds);
        BlockingScreenTemplate.Create();
        new SceneObject(nameof(Initializer)).Add<Initializer>();
    }
}
