using System.Globalization;
using Tessel.Platform;

namespace VarnokLib.Utils.Sources;

/// <summary>Translates between locale codes, the platform's cultures and the engine's languages.</summary>
public static class CultureInfoHelper
{
    /// <summary>The language of a locale such as "ja_JP"; the fallback for any locale that is not known.</summary>
    public static SystemLanguage LocaleToSystemLanguage(string? locale, SystemLanguage fallback) =>
        locale is not null && FindByName(locale.Replace('_', '-')) is { } culture
            ? LanguageOf(culture) ?? fallback
            : fallback;

    /// <summary>The language named by the first word of the culture's English name.</summary>
    /// <exception cref="ArgumentException">The engine knows no such language.</exception>
    public static SystemLanguage FromCulture(CultureInfo culture) =>
        LanguageOf(culture) ?? throw new ArgumentException($"{culture.EnglishName} is not a known language.");

    /// <summary>A month's name in a language, given by its English name or a culture name; null if unknown.</summary>
    public static string? GetMonthName(int month, string languageName, bool abbreviated)
    {
        var cultureName = languageName switch
        {
            nameof(SystemLanguage.ChineseTraditional) => "zh-Hant",
            nameof(SystemLanguage.ChineseSimplified) => "zh-Hans",
            nameof(SystemLanguage.SerboCroatian) => "sr",
            "Hugarian" => "hu-HU",
            _ => languageName,
        };
        var culture = FindByName(cultureName)
            ?? CultureInfo.GetCultures(CultureTypes.AllCultures).FirstOrDefault(c => c.EnglishName == languageName);
        var names = culture?.DateTimeFormat;
        return abbreviated ? names?.GetAbbreviatedMonthName(month) : names?.GetMonthName(month);
    }

    private static SystemLanguage? LanguageOf(CultureInfo culture)
    {
        var word = culture.EnglishName.TrimStart().Split(' ')[0];
        return Enum.IsDefined(typeof(SystemLanguage), word) ? Enum.Parse<SystemLanguage>(word) : null;
    }

    private static CultureInfo? FindByName(string name)
    {
        try
        {
            // Otherwise the platform makes up a culture for any well-formed name.
            return CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
