using Ferrowick.Game.Audio.Synthesis;
using Ferrowick.Game.Configuration;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Theme;
using Tessel;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Startup;

/// <summary>The whole game with its content read, ready to be started on any host.</summary>
public sealed class FerrowickGame
{
    public const string Title = "Ferrowick";
    public const string FirstScene = "Scenes/Startup";
    public const string MainMenuScene = "Scenes/MainMenu";

    private readonly QuizContent _quiz;
    private readonly SoundBank _sounds;

    private FerrowickGame(QuizContent quiz, SoundBank sounds) => (_quiz, _sounds) = (quiz, sounds);

    /// <summary>Needs no engine, so it can run on another thread while the window opens.</summary>
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public static FerrowickGame Load(string contentFolder) =>
        new(QuizContent.Load(contentFolder), SoundBank.Load(contentFolder));

    /// <summary>Boots the game in the running engine's next frame. The signing key must have been applied.</summary>
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public void Start(FerrowickConfig config)
    {
        Engine.Current.Background = Colors.Background;
        Resources.Register(Singletons.PathOf<FerrowickConfig>(), () => config);
        StandInServices.Install(config);
        _quiz.RegisterResources();
        GameTemplates.Register();

        Scene.Register(FirstScene, () => FirstSceneTemplate.Build(_sounds));

        // Every screen outlives scene loads, so this scene has only to take the place of the first.
        Scene.Register(MainMenuScene, static () => { });
        Scene.Load(FirstScene);
    }
}
