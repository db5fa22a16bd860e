namespace Tessel.Text;

/// <summary>
/// Thai has no spaces between words. Without a dictionary, its spelling still shows many places where a syllable
/// must begin, and a line that ends at one of those stays readable.
/// </summary>
internal static class ThaiSyllables
{
    private const char Silencer = '\u0E4C';

    // Frequent words whose spelling alone does not show where they begin.
    private static readonly string[] CommonWords =
        ["การ", "ความ", "ของ", "จาก", "ต้อง", "ต่อ", "หรือ", "อย่าง", "อยู่", "สร้าง", "ครั้ง", "คะแนน", "รางวัล"];

    /// <summary>Judges the place between two Thai clusters.</summary>
    public static BreakKind BreakBefore(ReadOnlySpan<char> text, int index, bool guesses)
    {
        var before = text[..index];
        var after = text[index..];
        if (IsLeadingVowel(before[^1]) || IsFollowingVowel(after[0]) || after[0] is 'ๆ' or 'ฯ' || IsSilenced(after))
            return BreakKind.Never;

        return guesses && StartsSyllable(before, after) ? BreakKind.Likely : BreakKind.LastResort;
    }

    private static bool StartsSyllable(ReadOnlySpan<char> before, ReadOnlySpan<char> after)
    {
        if (IsLeadingVowel(after[0]) || before[^1] is 'ๆ' or 'ฯ' or Silencer)
            return true;

        // A syllable does end after these vowels, but it is usually the first of a longer word.
        if (before[^1] is 'ะ' or 'ำ')
            return false;

        foreach (var word in CommonWords)
        {
            if (after.StartsWith(word))
                return true;
        }

        // A consonant that carries a vowel opens a syllable, unless it is the second of an opening pair.
        return after is [_, >= '\u0E30' and <= '\u0E39', ..]
            && after[0] is not ('ร' or 'ล' or 'ว')
            && before is not ([.., 'ห' or 'อ' or 'ส'] or [.., >= 'เ' and <= 'ไ', _]);
    }

    private static bool IsLeadingVowel(char character) => character is >= 'เ' and <= 'ไ';

    private static bool IsFollowingVowel(char character) => character is 'ะ' or 'า' or 'ำ' or 'ๅ';

    /// <summary>A letter marked as silent belongs to the syllable before it.</summary>
    private static bool IsSilenced(ReadOnlySpan<char> text) =>
        text is [_, Silencer, ..] or [_, '\u0E34' or '\u0E38', Silencer, ..];
}
