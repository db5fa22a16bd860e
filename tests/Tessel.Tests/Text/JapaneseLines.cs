using Tessel.Text;

namespace Tessel.Tests.Text;

/// <summary>What a reader needs of Japanese lines, whatever a phrase dictionary decides.</summary>
internal static class JapaneseLines
{
    /// <param name="phraseEnds">Places where any dictionary ends a phrase.</param>
    /// <param name="words">Words that no line may end inside, where they would fit on a line of their own.</param>
    public static void AssertReadable(
        string text, ShapedText shaped, TextBlock block, float widthEms, List<int> phraseEnds, List<(int Start, int End)> words)
    {
        var cells = shaped.Cells.ToArray();
        float Width(int start, int end)
        {
            float width = 0;
            foreach (var cell in cells[start..end])
                width += cell.Advance;
            return width;
        }

        var lines = block.Lines.ToArray();
        foreach (var line in lines[..^1])
        {
            Assert.InRange(Width(line.Start, line.End), 0, widthEms * 1.001f);
            foreach (var (start, end) in words)
            {
                // With the marks that cannot start a line, such as 。 and ！, which it takes along.
                var kept = end;
                while (kept < cells.Length && cells[kept].BreakBefore <= BreakKind.LastResort)
                    kept++;
                Assert.False(
                    line.End > start && line.End < end && Width(start, kept) <= widthEms,
                    $"A line ends inside {text[start..end]} at {widthEms} ems: {Show(text, block)}");
            }

            var fitting = phraseEnds.Where(end => end > line.Start && Width(line.Start, end) <= widthEms).ToList();
            if (fitting.Count == 0)
                continue;
            Assert.True(
                line.End >= fitting.Max() && cells[line.End].BreakBefore >= BreakKind.Allowed,
                $"A line ends short of a phrase end that fits, or inside a phrase, at {widthEms} ems: {Show(text, block)}");
        }
    }

    private static string Show(string text, TextBlock block) =>
        string.Join('|', block.Lines.ToArray().Select(line => text[line.Start..line.End]));
}
