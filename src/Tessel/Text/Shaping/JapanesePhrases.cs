namespace Tessel.Text;

/// <summary>
/// Mends the two places where ICU's Japanese dictionary, which knows few inflected forms, ends a phrase inside a word.
/// </summary>
internal static class JapanesePhrases
{
    // The endings of a verb's stem that a second word is put straight after: 生き残る, 延べ棒, 残り時間. The kana
    // that are also particles (に, て, で, へ), or that mostly end a word of their own (い, じ, し), are left out.
    private const string StemEndings = "きぎちひびみりけげべめれ";

    /// <summary>Whether the phrase that ICU ends before <paramref name="next"/> goes on into it.</summary>
    /// <param name="phrase">The part that ICU found before, from its previous boundary.</param>
    public static bool Continues(ReadOnlySpan<char> phrase, ReadOnlySpan<char> next) =>
        phrase.Length > 0 && next.Length > 0 && (ContinuesKanji(phrase[^1], next[0]) || JoinsStems(phrase, next[0]));

    // Kana after a kanji write its inflection, or the する or できる that makes a verb of it: 押そう, 正解する,
    // 難しく, 起動できません.
    private static bool ContinuesKanji(char last, char next) => Scripts.IsHan(last) && IsHiragana(next);

    private static bool JoinsStems(ReadOnlySpan<char> phrase, char next) =>
        phrase is [var kanji, var ending] && Scripts.IsHan(kanji) && StemEndings.Contains(ending)
        && Scripts.IsHan(next);

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309F';
}
