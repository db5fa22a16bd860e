/*
 * Turns language tags into SystemLanguage values, and the locale variables of a Unix environment
 * into such a tag. ToLanguage lowers the tag, splits it at hyphens and underscores and takes the
 * first pattern that fits, so the Chinese patterns with a second part must stay above the bare
 * "zh". Just that second part is compared: "zh-Hans-HK" is simplified, while "zh-HK" is
 * traditional. An empty or unlisted tag gives Unknown, which is also what the empty result of
 * FromEnvironment leads to.
 */
namespace Tessel.Platform;

/// <summary>Reads the ways in which operating systems name the user's language.</summary>
public static class LanguageTags
{
    /// <summary>The language of a tag such as "pt-BR" or "pt_BR".</summary>
    public static SystemLanguage ToLanguage(string tag) => tag.ToLowerInvariant().Split('-', '_') switch
    {
        ["af", ..] => SystemLanguage.Afrikaans,
        ["ar", ..] => SystemLanguage.Arabic,
        ["be", ..] => SystemLanguage.Belarusian,
        ["bg", ..] => SystemLanguage.Bulgarian,
        ["ca", ..] => SystemLanguage.Catalan,
        ["cs", ..] => SystemLanguage.Czech,
        ["da", ..] => SystemLanguage.Danish,
        ["de", ..] => SystemLanguage.German,
        ["el", ..] => SystemLanguage.Greek,
        ["en", ..] => SystemLanguage.English,
        ["es", ..] => SystemLanguage.Spanish,
        ["et", ..] => SystemLanguage.Estonian,
        ["eu", ..] => SystemLanguage.Basque,
        ["fi", ..] => SystemLanguage.Finnish,
        ["fo", ..] => SystemLanguage.Faroese,
        ["fr", ..] => SystemLanguage.French,
        ["he", ..] => SystemLanguage.Hebrew,
        ["hu", ..] => SystemLanguage.Hungarian,
        ["id", ..] => SystemLanguage.Indonesian,
        ["is", ..] => SystemLanguage.Icelandic,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["lt", ..] => SystemLanguage.Lithuanian,
        ["lv", ..] => SystemLanguage.Latvian,
        ["nb" or "nn" or "no", ..] => SystemLanguage.Norwegian,
        ["nl", ..] => SystemLanguage.Dutch,
        ["pl", ..] => SystemLanguage.Polish,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ro", ..] => SystemLanguage.Romanian,
        ["ru", ..] => SystemLanguage.Russian,
        ["bs" or "hr" or "sr", ..] => SystemLanguage.SerboCroatian,
        ["sk", ..] => SystemLanguage.Slovak,
        ["sl", ..] => SystemLanguage.Slovenian,
        ["sv", ..] => SystemLanguage.Swedish,
        ["th", ..] => SystemLanguage.Thai,
        ["tr", ..] => SystemLanguage.Turkish,
        ["uk", ..] => SystemLanguage.Ukrainian,
        ["vi", ..] => SystemLanguage.Vietnamese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", "hans" or "cn" or "sg", ..] => SystemLanguage.ChineseSimplified,
        ["zh", ..] => SystemLanguage.Chinese,
        _ => SystemLanguage.Unknown,
    };

    /// <summary>The tag that a Unix environment asks messages to be in; empty when it names no language.</summary>
    public static string FromEnvironment(Func<string, string?> readVariable)
    {
        // The first entry found decides, and an unset or empty variable passes the choice on to
        // the next. With LANGUAGE "pt_BR:en" the result is "pt-BR" whatever LANG says; with LANG
        // "de_DE.UTF-8" alone it is "de-DE".
        string[] inOrderOfRank = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

        // A value reads "de_DE.UTF-8@euro", and LANGUAGE holds a list of them.
        var locale = inOrderOfRank
            .SelectMany(name => (readVariable(name) ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
            .FirstOrDefault("")
            .Split('.', '@')[0];
        // The encoding is cut off by now, so "C.UTF-8" also ends up empty, as does an environment
        // with none of the variables set.
        return locale is "C" or "POSIX" ? "" : locale.Replace('_', '-');
    }
}
