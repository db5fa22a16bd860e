/*
 * Checks the lookup of texts by key and locale, the choice of the first locale, the change event
 * and the components that bind labels to keys. The constructor puts the rows into a new container,
 * which LocalizationData takes them from when it is created. A test that needs other rows, another
 * system language or a stored choice must therefore set it up before making the object.
 */
using Harrowgate;
using Tessel.Platform;
using Tessel.Storage;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.SharedLogic.Defs;

namespace Varnok.Client.Tests.Localization;

public sealed class LocalizationDataTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// "hello" appears twice on purpose: the later row replaces the earlier one whole, and the key
    /// is listed once.
    /// </summary>
    public LocalizationDataTests() => ContainerHolder.Container = new Container().RegisterInstance(
        new List<LocalizationDef>
        {
            new() { Id = "hello", en_US = "Replaced", fr_FR = "Remplacé" },
            new() { Id = "score", en_US = "{0} points", de_DE = "" },
            new() { Id = "hello", en_US = "Hello", de_DE = "Hallo" },
        });

    public void Dispose() => _engine.Dispose();

    [FreshFact]
    public void ServesTheLastRowOfAKeyAsStoredAndTheKeyItselfForAnythingUnknown()
    {
        var texts = new LocalizationData();

        Assert.Equal(["hello", "score"], texts.Keys);
        Assert.Equal((19, "en_US", "ar_AE"), (texts.Languages.Count, texts.Languages[0], texts.Languages[^1]));
        Assert.Equal("Hello", texts.Get("hello"));
        // The argument is inserted as it is; its braces are not read as another placeholder.
        Assert.Equal("{1} points", texts.Format("score", "{1}"));
        // An unknown key is returned unformatted, so the 5 is not put in.
        Assert.Equal("unknown {0}", texts.Format("unknown {0}", 5));
        Assert.Null(texts.Get(null!));

        texts.CurrentLocale = "de_DE";
        // A text stored as empty is served as empty, without falling back to English or to the
        // key.
        Assert.Equal("", texts.Get("score"));

        texts.CurrentLocale = "fr_FR";
        // The French text stood only in the replaced row, so Get gives null and Format turns that
        // into an empty string.
        Assert.Null(texts.Get("hello"));
        Assert.Equal("", texts.Format("hello"));

        texts.CurrentLocale = "xx_XX";
        Assert.Equal("hello", texts.Get("hello"));
    }

    [FreshFact]
    public void WithoutRowsEveryKeyIsItsOwnText()
    {
        ContainerHolder.Container = new Container();
        _engine.Host.LanguageTag = "fr-FR";

        var texts = new LocalizationData();

        Assert.Empty(texts.Languages);
        Assert.Equal(("en_US", "hello"), (texts.CurrentLocale, texts.Get("hello")));
    }

    /// <summary>
    /// A French tag from another region finds fr_FR, and a stored locale wins over the system's
    /// unless it is unknown, as xx_XX is. The German tag ends at en_US although the rows hold some
    /// German text.
    /// </summary>
    [FreshTheory]
    [InlineData("fr-CA", null, "fr_FR")]
    [InlineData("de-DE", null, "en_US")]
    [InlineData("fr-FR", "ja_JP", "ja_JP")]
    [InlineData("ru-RU", "xx_XX", "ru_RU")]
    public void PrefersTheStoredLocaleToTheSystemsAndStoresItsChoice(string system, string? stored, string expected)
    {
        _engine.Host.LanguageTag = system;
        if (stored is not null)
            Preferences.SetString("CurrentLocale", stored);

        Assert.Equal(expected, new LocalizationData().CurrentLocale);
        Assert.Contains(expected, File.ReadAllText(Path.Combine(_engine.DataFolder, "preferences.json")));
    }

    [FreshFact]
    public void AnnouncesOnlyRealChangesAndOnlyOnceTheyHold()
    {
        var texts = new LocalizationData();
        var heard = new List<(bool, SystemLanguage, string)>();
        // The handler reads the state while the event is running, so the language and the font
        // locale must already have changed by then.
        texts.OnChangeLocale += () => heard.Add((texts.IsAsian, texts.CurrentLanguage, Fonts.Locale));

        // Four assignments give two events: the first repeats the starting locale and the third
        // repeats the second.
        foreach (var locale in new[] { "en_US", "ko_KR", "ko_KR", "en_US" })
            texts.CurrentLocale = locale;

        Assert.Equal([(true, SystemLanguage.Korean, "ko_KR"), (false, SystemLanguage.English, "en_US")], heard);
    }

    [FreshFact]
    public void BindersFollowTheKeyAndTheLocaleUntilDestroyed()
    {
        var texts = new LocalizationData();
        ContainerHolder.Container.RegisterInstance<ILocalization>(texts);
        var plain = UiRect.Create("Plain", null).SceneObject.Add<Label>();
        var rich = UiRect.Create("Rich", null).SceneObject.Add<RichLabel>();
        var binder = plain.SceneObject.Add<LocalizeText>(binder => binder.Key = "hello");
        rich.SceneObject.Add<LocalizeRichText>().Key = "hello";
        // Copied while the binder is alive, so the copy has a binder of its own and goes on
        // following the locale after the first one is destroyed.
        var copy = plain.SceneObject.Copy(null).Require<Label>();
        Assert.Equal(("Hello", "Hello"), (plain.Text, rich.Text));

        binder.Destroy();
        texts.CurrentLocale = "de_DE";

        Assert.Equal(("Hello", "Hallo", "Hallo"), (plain.Text, rich.Text, copy.Text));
    }
}
