using Ferrowick.Game.Audio;
using Ferrowick.Game.Audio.Synthesis;
using Ferrowick.Game.Startup;
using Ferrowick.Game.Texts;
using Ferrowick.Game.Theme;
using Ferrowick.Game.Widgets;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Ferrowick.Game.Tests;

/// <summary>What any screen needs around it: the screen manager, all templates, texts, sounds and blockers.</summary>
/// <remarks>It fills the global container, so use it in fresh tests. Register there what else is needed.</remarks>
internal sealed class ScreenStage : IDisposable
{
    public ScreenStage(string language = "en-US", int width = 540, int height = 960)
    {
        Engine = new TestEngine(width: width, height: height);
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

    public TestEngine Engine { get; }

    public Container Container { get; } = ContainerHolder.Container;

    public Gui Gui { get; }

    public FerrowickLocalizationData Texts { get; }

    public TestPlayer Player { get; } = new();

    /// <summary>The texts of all active labels.</summary>
    public IEnumerable<string> ShownTexts => Scene.FindAll<Label>().Select(label => label.Text);

    /// <summary>Shows a screen, as a main screen unless told otherwise, and waits until it has popped up.</summary>
    public T Show<T>(GuiScreenType? type = null) where T : Component
    {
        var screen = Gui.Show<T>(type ?? GuiScreenType.Screen);
        Settle();
        return screen!;
    }

    /// <summary>Lets dialogs pop up, the dimmer fade and blockers appear.</summary>
    public void Settle() => Engine.RunFor(0.4);

    /// <summary>The component on the active object with this name, or at the end of this path.</summary>
    public T Find<T>(string path) where T : class =>
        Scene.Find(path)?.Require<T>() ?? throw new InvalidOperationException($"Nothing shown is named \"{path}\".");

    /// <summary>Clicks an object by its name or path. A button with a fixed caption is named after its key.</summary>
    public void Click(string path) => Engine.Click(Find<Transform>(path));

    public void Dispose() => Engine.Dispose();

    internal sealed class TestPlayer : IPlayerIdProvider
    {
        public Guid PlayerId { get; set; }

        public int ShortId { get; set; }

        public string DeviceId => "test-device";
    }
}
