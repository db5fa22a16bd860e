using System.Globalization;
using SkiaSharp;

namespace Tessel.Text;

/// <summary>The game's font, and the installed fonts that supply the characters it lacks.</summary>
public static class Fonts
{
    internal const string Japanese = "ja";
    internal const string Korean = "ko";
    internal const string SimplifiedChinese = "zh-CN";
    internal const string TraditionalChinese = "zh-TW";
    internal const string Thai = "th";
    private const string English = "en";

    private static readonly Lazy<FontFace> RegularFace = new(() => Load("OpenSans-SemiBold.ttf"));
    private static readonly Lazy<FontFace> BoldFace = new(() => Load("OpenSans-ExtraBold.ttf"));
    private static readonly Dictionary<(string Language, FontWeight Weight), FallbackChain> Chains = [];

    /// <summary>
    /// The language being shown, such as "ja_JP" or "zh-TW"; at first the device's. It decides which country's
    /// forms of the Chinese characters are drawn.
    /// </summary>
    public static string Locale
    {
        get => Engine.GetSystem<TextSystem>().Locale;
        set => Engine.GetSystem<TextSystem>().Locale = value;
    }

    internal static FontFace Primary(FontWeight weight) => (weight == FontWeight.Bold ? BoldFace : RegularFace).Value;

    /// <summary>The face that draws a character; the game's font, with its empty box, when none has it.</summary>
    /// <param name="region">The language whose forms of the Chinese characters are wanted.</param>
    internal static FontFace For(int codePoint, FontWeight weight, string region)
    {
        var primary = Primary(weight);
        if (primary.Covers(codePoint) || !IsWorthLookingFor(codePoint))
            return primary;

        var language = Scripts.IsIdeographic(codePoint) ? region
            : Scripts.IsHangul(codePoint) ? Korean
            : Scripts.IsThai(codePoint) ? Thai
            : English;
        lock (Chains)
        {
            if (!Chains.TryGetValue((language, weight), out var chain))
                Chains[(language, weight)] = chain = new FallbackChain(language, weight);
            return chain.Find(codePoint) ?? primary;
        }
    }

    /// <summary>Japanese, Korean and the two kinds of Chinese each draw their shared characters differently.</summary>
    internal static string RegionFor(ReadOnlySpan<char> text, string locale)
    {
        // Kana and Hangul give the language away, whatever the reader's is: think of names on a leaderboard.
        foreach (var character in text)
        {
            if (Scripts.IsKana(character) && char.IsLetter(character))
                return Japanese;
            if (Scripts.IsHangul(character))
                return Korean;
        }

        return locale.AsSpan() switch
        {
            ['j', 'a'] or ['j', 'a', '_' or '-', ..] => Japanese,
            ['k', 'o'] or ['k', 'o', '_' or '-', ..] => Korean,
            ['z', 'h', _, .. var rest] when rest is "TW" or "HK" or "MO" || rest.StartsWith("Hant") =>
                TraditionalChinese,
            _ => SimplifiedChinese,
        };
    }

    private static bool IsWorthLookingFor(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint)
            is not (UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);

    private static FontFace Load(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", fileName);
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Cannot read the font {path}.");
        return new FontFace(typeface, English);
    }
}
