/*
 * Builds the surroundings in which a test can show a single screen without starting the whole game
 * or a server. The constructor starts an engine of the given size, then sets up the shared
 * templates, sounds and blockers, and fills the global container with texts, a player and the Gui.
 * Tests then call Show, which puts a screen on that Gui and runs the engine until pop-ups have
 * settled.
 */
using Ferrowick.Game.Audio;
using Ferrowick.Game.Audio.Synthesis;
using Ferrowick.Game.Startup;
using Ferrowick.Game.Texts;
using Ferrowick.Game.Theme;
using Ferrowick.Game.Widgets;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Testing;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Ferrowick.Game.Testing;

/// <summary>What any screen needs around it: the screen manager, all templates, texts, sounds and blockers.</summary>
/// <remarks>Register what else your screen needs in the global container.</remarks>
internal sealed class ScreenStage : Stage
{
    public ScreenStage(string language = "en-US", int width = 540, int height = 960)
        : base(new TestEngine(width: width, height: height))
    {
        // A caller gets no object to dispose when a constructor throws, so a failure here must end
        // the engine that the base constructor was given. The steps stand here and not in a lambda
        // for SetUp, because get-only properties such as Texts and Gui can't be assigned inside a
        // lambda.
        try
        {
            Engine.Host.LanguageTag = language;
            GameTemplates.Register();
            GenericMessageBoxScreen.DefaultPrefabOverride = MessageBoxTemplates.Plain;
            GenericMessageBoxScreen.DefaultPrefabPlayerIdOverride = MessageBoxTemplates.WithPlayerId;
            FerrowickAudioTemplate.Create(SoundBank.Load(Application.ContentFolder));
            BlockingScreenTemplate.Create();

            Container.RegisterInstance(LocaleFiles.Load(Application.ContentFolder).LocalizationDef);
            Texts = new FerrowickLocalizationData();
            Container.RegisterInstance(Texts)
                .RegisterInstance<ILocalization>(Texts)
                .RegisterInstance<IPlayerIdProvider>(Player)
                .RegisterTesselSingleton<Gui>(persistent: true);
            Gui = Container.Resolve<Gui>()!;
            Gui.Show<Background>(GuiScreenType.Background);
        }
        catch
        {
            Abandon();
            throw;
        }
    }

    public Gui Gui { get; }

    public FerrowickLocalizationData Texts { get; }

    public TestPlayer Player { get; } = new();

    /// <summary>Shows a screen, as a main screen unless told otherwise, and waits until it has popped up.</summary>
    public T Show<T>(GuiScreenType? type = null) where T : Component
    {
        var screen = Gui.Show<T>(type ?? GuiScreenType.Screen);
        Settle();
        return screen!;
    }

    internal sealed class TestPlayer : IPlayerIdProvider
    {
        public Guid PlayerId { get; set; }

        public int ShortId { get; set; }

        public string DeviceId => "test-device";
    }
}
