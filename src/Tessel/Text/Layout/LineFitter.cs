using System.Numerics;
using System.Runtime.InteropServices;

namespace Tessel.Text;

/// <summary>Breaks shaped text into lines, at the largest size at which all of it fits a box.</summary>
internal sealed class LineFitter
{
    // A word too wide for its line shrinks down to this share of the font size before it is split instead.
    private const float WholeWordScale = 0.6f;

    // A box made to measure must not lose its last word to rounding.
    private const float Slack = 1.001f;
    private const float SizePrecision = 0.01f;
    private const float SmallestFontSize = 0.001f;

    private readonly List<TextLine> _lines = [];
    private Vector2 _extentEms;
    private bool _splitsWord;

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The font size that was settled on.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take at that size.</summary>
    public Vector2 Extent => _extentEms * FontSize;

    /// <param name="box">A side without length sets no limit: the text spreads around it instead of vanishing.</param>
    public void Fit(ReadOnlySpan<Cell> cells, float fontSize, Vector2 box, bool wraps)
    {
        box = new Vector2(box.X > 0 ? box.X : float.PositiveInfinity, box.Y > 0 ? box.Y : float.PositiveInfinity);
        if (!wraps)
        {
            Break(cells, float.PositiveInfinity);
            var room = box / _extentEms;
            FontSize = float.MinNumber(fontSize, float.MinNumber(room.X, room.Y));
            return;
        }

        if (Fits(cells, fontSize, box, maySplitWords: false))
            return;

        var low = fontSize * WholeWordScale;
        var maySplitWords = !Fits(cells, low, box, maySplitWords: false);
        if (maySplitWords)
        {
            if (Fits(cells, fontSize, box, maySplitWords))
                return;
            low = SmallestFontSize;
        }

        for (var high = fontSize; high - low > high * SizePrecision;)
        {
            var middle = (low + high) / 2;
            if (Fits(cells, middle, box, maySplitWords))
                low = middle;
            else
                high = middle;
        }

        Fits(cells, low, box, maySplitWords);
    }

    private bool Fits(ReadOnlySpan<Cell> cells, float fontSize, Vector2 box, bool maySplitWords)
    {
        var room = box * (Slack / fontSize);
        FontSize = fontSize;
        Break(cells, room.X);
        return _extentEms.X <= room.X && _extentEms.Y <= room.Y && (maySplitWords || !_splitsWord);
    }

    private void Break(ReadOnlySpan<Cell> cells, float maxWidth)
    {
        _lines.Clear();
        _extentEms = Vector2.Zero;
        _splitsWord = false;
        for (int start = 0, end; start < cells.Length; start = end)
        {
            end = FindLineEnd(cells, start, maxWidth);
            _splitsWord |= end < cells.Length && cells[end].BreakBefore == BreakKind.LastResort;

            float pen = 0, width = 0, height = 0, scale = 0;
            foreach (var cell in cells[start..end])
            {
                pen += cell.Advance;
                width = cell.IsBlank ? width : pen;
                height = Math.Max(height, cell.LineHeight);
                scale = Math.Max(scale, cell.Scale);
            }

            _lines.Add(new TextLine(start, end, width, height, scale));
            _extentEms = new Vector2(Math.Max(_extentEms.X, width), _extentEms.Y + height);
        }
    }

    private static int FindLineEnd(ReadOnlySpan<Cell> cells, int start, float maxWidth)
    {
        int allowed = 0, likely = 0, betweenWords = 0, withinPhrase = 0, lastResort = 0;
        float pen = 0, widthAtAllowed = 0;
        for (var index = start; index < cells.Length; index++)
        {
            switch (index > start ? cells[index].BreakBefore : BreakKind.Never)
            {
                case BreakKind.Required:
                    return index;
                case BreakKind.Allowed:
                    (allowed, widthAtAllowed) = (index, pen);
                    break;
                case BreakKind.Likely:
                    likely = index;
                    break;
                case BreakKind.BetweenWords:
                    betweenWords = index;
                    break;
                case BreakKind.WithinPhrase:
                    withinPhrase = index;
                    break;
                case BreakKind.LastResort:
                    lastResort = index;
                    break;
            }

            pen += cells[index].Advance;
            if (pen <= maxWidth || cells[index].IsBlank)
                continue;

            // A sure place beats a guessed one, unless it leaves the line half empty.
            var end = widthAtAllowed >= maxWidth / 2 ? allowed : Math.Max(allowed, likely);
            end = end > 0 ? end : betweenWords > 0 ? betweenWords : withinPhrase > 0 ? withinPhrase : lastResort;
            if (end > 0)
                return end;
        }

        return cells.Length;
    }
}
