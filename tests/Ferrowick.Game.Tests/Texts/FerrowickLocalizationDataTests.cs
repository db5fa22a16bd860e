/*
 * Checks that the constructor of FerrowickLocalizationData takes the locale from the device's
 * language tag, replaces the stored one and serves the texts of the shipped locale files.
 */
using Ferrowick.Game.Texts;
using Tessel.Platform;
using Tessel.Storage;
using Tessel.Testing;
using TesselDI;
using VarnokLib.Localization;

namespace Ferrowick.Game.Tests.Texts;

public class FerrowickLocalizationDataTests
{
    [FreshTheory]
    [InlineData("uk-UA", "en_US", "Iron pickaxe")]
    [InlineData("be-BY", "ru_RU", "Железная кирка")]
    [InlineData("zh-CN", "zh_TW", "鐵鎬")]
    [InlineData("fr-CH", "fr_FR", "Pioche en fer")]
    public void SpeaksTheDevicesLanguageWhateverWasStored(string device, string locale, string text)
    {
        using var engine = new TestEngine();
        engine.Host.LanguageTag = device;
        // No case expects German, so a locale read back from the preferences would fail both
        // assertions.
        Preferences.SetString("CurrentLocale", "de_DE");
        ContainerHolder.Container.RegisterInstance(LocaleFiles.Load(Application.ContentFolder).LocalizationDef);

        var texts = new FerrowickLocalizationData();

        Assert.Equal(text, texts.Get("iron_pickaxe"));
        Assert.Equal(locale, Preferences.GetString("CurrentLocale"));
    }
}
