using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tessel.Text;

/// <summary>Finds the places where a line may end.</summary>
internal static class LineBreakRules
{
    public const char ZeroWidthSpace = '\u200B';

    private static readonly SearchValues<char> NeverStartALine = SearchValues.Create(
        "!%),.:;?]}»’”‥…‼°、。，．：；！？％）］｝｠〉》」』】〕〗〙〟｡｣､･・·ー～〜゠々〻ゝゞヽヾ゛゜"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶｧｨｩｪｫｬｭｮｯｰๆฯ");

    private static readonly SearchValues<char> NeverEndALine =
        SearchValues.Create("([{«‘“¿¡$£¥＄￥（［｛｟〈《「『【〔〖〘〝｢");

    // French sets these off with a space, which still must not leave them alone at the start of a line.
    private static readonly SearchValues<char> SpacedPunctuation = SearchValues.Create("!?:;»%");

    public static bool IsLineEnd(int codePoint) => codePoint is '\n' or '\r' or '\u0085' or '\u2028' or '\u2029';

    public static bool IsBlank(int codePoint) =>
        codePoint is ' ' or '\t' or '\u3000' or (>= '\u2000' and <= ZeroWidthSpace and not '\u2007')
        || IsLineEnd(codePoint);

    /// <summary>Sets <see cref="Cell.BreakBefore"/> at the start of every cluster but the first.</summary>
    /// <param name="locale">The reader's language, such as "ja_JP".</param>
    /// <param name="usesIcu">Whether ICU may judge the text where it is installed, or only the rules here.</param>
    public static void Mark(ReadOnlySpan<char> text, Span<Cell> cells, string locale, bool usesIcu = true)
    {
        usesIcu &= IcuLineBreaks.Judges(text, locale);

        // Where the writer has marked the Thai words, guessing could only do harm.
        var marksThaiWords = text.Contains(ZeroWidthSpace);
        var guessesThai = !usesIcu && !marksThaiWords;
        int previous = 0, lastVisible = 0;
        for (var index = 0; index < text.Length; index += StringInfo.GetNextTextElementLength(text[index..]))
        {
            Rune.DecodeFromUtf16(text[index..], out var rune, out _);
            if (index > 0)
            {
                cells[index].BreakBefore = Scripts.IsThai(previous) && Scripts.IsThai(rune.Value)
                    ? ThaiSyllables.BreakBefore(text, index, guessesThai)
                    : Between(lastVisible, previous, rune.Value);
            }

            previous = rune.Value;
            if (!IsBlank(previous))
                lastVisible = previous;
        }

        if (usesIcu)
            IcuLineBreaks.Mark(text, cells, locale, marksThaiWords);
    }

    private static BreakKind Between(int lastVisible, int previous, int next)
    {
        if (IsLineEnd(previous))
            return BreakKind.Required;
        if (IsBlank(next))
            return BreakKind.Never;
        if (IsBlank(previous))
        {
            var clings = Has(SpacedPunctuation, next) || next == 'ๆ' || lastVisible == '«';
            return clings ? BreakKind.LastResort : BreakKind.Allowed;
        }

        if (Has(NeverStartALine, next) || Has(NeverEndALine, previous) || IsGlue(previous) || IsGlue(next))
            return BreakKind.LastResort;

        // Korean is left out on purpose: it has spaces, and reads best with its words kept whole.
        if (Scripts.IsIdeographic(previous) || Scripts.IsIdeographic(next))
            return BreakKind.Allowed;

        // With the slashes, a long path is wrapped instead of shrinking the whole text.
        var followsJoint = previous is '-' or '\u2010' or '–' or '—' or '/' or '\\' && Rune.IsLetter(new Rune(next));
        return followsJoint ? BreakKind.Allowed : BreakKind.LastResort;
    }

    private static bool IsGlue(int codePoint) => codePoint is '\u00A0' or '\u202F' or '\u2060';

    private static bool Has(SearchValues<char> set, int codePoint) =>
        codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
