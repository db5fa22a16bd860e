namespace Tessel.Text;

/// <summary>
/// Mends the places where ICU's Japanese dictionary, which knows few inflected forms, ends a phrase inside a word.
/// </summary>
/// <remarks>
/// Each mend reads the text on both sides of the place, not the phrase that ICU found before it, so that it holds
/// wherever a dictionary cuts the word: 楽しもう stays whole whether ICU ends a phrase after 楽 or after 楽し, and
/// 途切れて whether it ends one after 途 or after 途切.
/// </remarks>
internal static class JapanesePhrases
{
    // The endings of a verb's stem that a second word is put straight after: 生き残る, 延べ棒, 残り時間. The kana
    // that are also particles (に, て, で, へ), or that mostly end a word of their own (い, じ, し), are left out.
    private const string StemEndings = "きぎちひびみりけげべめれ";

    // The particles that start a phrase's kana after a noun: 緑の|じゅうたん, 全体で|ひとつ. Kana that start with
    // anything else write the word's inflection, or a verb or ending that goes with it: 楽しもう, 開いてください.
    private const string Particles = "のがをにはへとでもやか";

    // Kana words that the dictionary cuts in two: ください into くだ (a pipe) and さい (an age).
    private static readonly string[] KanaWords = ["ください"];

    /// <summary>How willingly a line may end before <paramref name="index"/>, where ICU ends a phrase.</summary>
    /// <returns>
    /// <see cref="BreakKind.Allowed"/> where the phrase does end; <see cref="BreakKind.BetweenWords"/> where it goes on
    /// with the inflection or ending of the word before; <see cref="BreakKind.WithinPhrase"/> inside a word.
    /// </returns>
    public static BreakKind AtPhraseEnd(ReadOnlySpan<char> text, int index)
    {
        if (index <= 0 || index >= text.Length)
            return BreakKind.Allowed;
        if (JoinsCompound(text, index) || IsInsideKanaWord(text, index) || IsPrefix(text, index - 1))
            return BreakKind.WithinPhrase;
        if (StartsKanaWord(text, index))
            return BreakKind.BetweenWords;
        return InflectionBefore(text, index) switch
        {
            < 0 => BreakKind.Allowed,
            < 2 => BreakKind.WithinPhrase,
            _ => BreakKind.BetweenWords,
        };
    }

    /// <summary>
    /// Whether an honorific お or ご stands at <paramref name="index"/> before the word it belongs to, where a phrase
    /// starts rather than after it: もう一度|お試しください, not もう一度お|試しください.
    /// </summary>
    public static bool IsPrefix(ReadOnlySpan<char> text, int index)
    {
        if (index < 0 || index + 1 >= text.Length || text[index] is not ('お' or 'ご') || !IsKanji(text[index + 1]))
            return false;

        // At the start, or after a word or a particle; elsewhere the kana more likely end a word of their own, as in
        // りんご酒.
        var before = text[..index];
        return before.IsEmpty || IsKanji(before[^1]) || "てでをにはがもへ".Contains(before[^1]) || before.EndsWith("から");
    }

    // Kana after a kanji or a katakana word write its inflection, or the する or できる that makes a verb of it, or an
    // ending such as ください: 押そう, 正解する, 難しく, 起動できません, 楽しもう, クラフトしよう, 開いてください. The
    // count of kana before the place tells a cut inside the word (押|そう, 楽し|もう) from one between the word and
    // what follows it (開いて|ください); -1 where the phrase ends.
    private static int InflectionBefore(ReadOnlySpan<char> text, int index)
    {
        if (!IsHiragana(text[index]) || IsPrefix(text, index))
            return -1;

        var start = index;
        while (start > 0 && IsHiragana(text[start - 1]))
            start--;
        var kana = text[start..index];
        var followsWord = start > 0 && (IsKanji(text[start - 1]) || IsKatakana(text[start - 1]));

        // A particle starts a phrase's kana, and an adjective's い ends its word: 緑の|じゅうたん, 赤い|じゅうたん.
        var endsPhrase = kana is [var first, ..] && Particles.Contains(first) || kana is "い";
        return followsWord && !endsPhrase ? kana.Length : -1;
    }

    // A kanji alone before another joins it: the prefixes of 再起動 and 新記録, and 途切れる, 間違える. So does a
    // one-kanji verb stem with its ending: 生き残ろう, 延べ棒.
    private static bool JoinsCompound(ReadOnlySpan<char> text, int index)
    {
        if (!IsKanji(text[index]))
            return false;

        var stem = IsKanji(text[index - 1]) ? 1 : StemEndings.Contains(text[index - 1]) ? 2 : 0;
        return stem > 0 && index >= stem && IsKanji(text[index - stem])
            && (index == stem || !IsKanji(text[index - stem - 1]));
    }

    private static bool StartsKanaWord(ReadOnlySpan<char> text, int index)
    {
        foreach (var word in KanaWords)
        {
            if (text[index..].StartsWith(word, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private static bool IsInsideKanaWord(ReadOnlySpan<char> text, int index)
    {
        foreach (var word in KanaWords)
        {
            // Only an occurrence that starts before the place and ends after it fits between these two bounds.
            var around = text[Math.Max(0, index - word.Length + 1)..Math.Min(text.Length, index + word.Length - 1)];
            if (around.Contains(word, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private static bool IsKanji(char character) => Scripts.IsHan(character) || character == '々';

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309F';

    private static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or 'ー';
}
