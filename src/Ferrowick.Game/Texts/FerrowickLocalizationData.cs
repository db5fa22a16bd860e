/*
 * Picks the current locale from the device's language through a fixed table, and falls back to the
 * inherited default for a language without an entry.
 */
using Tessel.Platform;
using VarnokLib.Localization;

namespace Ferrowick.Game.Texts;

/// <summary>The game's texts. They follow the device's language at every start, whatever locale was stored.</summary>
public sealed class FerrowickLocalizationData : LocalizationData
{
    /// <summary>
    /// Several languages can share a locale: Belarusian gets ru_RU, Catalan es_ES, and all three
    /// Chinese values zh_TW. It changes no state, so it can be called for any language.
    /// </summary>
    public static string SystemLocale(SystemLanguage language) => language switch
    {
        SystemLanguage.Belarusian or SystemLanguage.Russian => "ru_RU",
        SystemLanguage.Catalan or SystemLanguage.Spanish => "es_ES",
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => "zh_TW",
        SystemLanguage.French => "fr_FR",
        SystemLanguage.German => "de_DE",
        SystemLanguage.Italian => "it_IT",
        SystemLanguage.Japanese => "ja_JP",
        SystemLanguage.Korean => "ko_KR",
        SystemLanguage.Polish => "pl_PL",
        SystemLanguage.Portuguese => "pt_BR",
        SystemLanguage.Thai => "th_TH",
        SystemLanguage.Turkish => "tr_TR",
        _ => DefaultLanguage,
    };

    protected override void ChooseCurrentLocale() => CurrentLocale = SystemLocale(Application.Language);
}
