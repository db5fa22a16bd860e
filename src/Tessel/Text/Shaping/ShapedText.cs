using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tessel.Text;

/// <summary>
/// A text turned into glyphs and places to break. Everything is measured in ems, so one shaping serves every size
/// and width that is tried afterwards. The lists are reused from one text to the next.
/// </summary>
internal sealed class ShapedText
{
    public const float LineHeight = 1.25f;

    // Thai stacks a tone mark on a vowel above the letter, and hangs other vowels below.
    private const float ThaiLineHeight = 1.5f;
    private const char Invisible = '\u2060';

    [ThreadStatic]
    private static Buffer? _buffer;

    private readonly List<char> _printable = [];
    private readonly List<Cell> _cells = [];
    private readonly List<Glyph> _glyphs = [];
    private readonly List<GlyphRun> _runs = [];

    /// <summary>One for each UTF-16 unit of the text.</summary>
    public Span<Cell> Cells => CollectionsMarshal.AsSpan(_cells);

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public ReadOnlySpan<GlyphRun> Runs => CollectionsMarshal.AsSpan(_runs);

    private Span<char> Printable => CollectionsMarshal.AsSpan(_printable);

    /// <param name="styles">In order, the first starting at 0.</param>
    public void Shape(ReadOnlySpan<char> text, ReadOnlySpan<StyleSpan> styles, string locale)
    {
        _glyphs.Clear();
        _runs.Clear();
        CollectionsMarshal.SetCount(_cells, text.Length);
        CollectionsMarshal.SetCount(_printable, text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            _printable[i] = ToPrintable(text[i]);
            _cells[i] = new Cell { IsBlank = LineBreakRules.IsBlank(text[i]) };
        }

        LineBreakRules.Mark(text, Cells, locale);
        var region = Fonts.RegionFor(text, locale);
        for (var i = 0; i < styles.Length; i++)
        {
            var end = i + 1 < styles.Length ? styles[i + 1].Start : text.Length;
            ShapeSpan(styles[i].Start, end, styles[i].Style, region);
        }
    }

    private static char ToPrintable(char character) =>
        character == '\t' ? ' '
        : char.IsControl(character) || LineBreakRules.IsLineEnd(character) ? Invisible
        : character;

    /// <summary>Splits a stretch of one style wherever the face or the direction changes.</summary>
    private void ShapeSpan(int start, int end, TextStyle style, string region)
    {
        var runStart = start;
        (FontFace Face, bool IsRightToLeft) run = (Fonts.Primary(style.Weight), false);
        for (int index = start, length; index < end; index += length)
        {
            var rest = Printable[index..end];
            length = StringInfo.GetNextTextElementLength(rest);
            Rune.DecodeFromUtf16(rest, out var rune, out _);
            var isRightToLeft = Scripts.IsRightToLeft(rune.Value);
            Cells[index].StartsCluster = true;
            foreach (ref var cell in Cells.Slice(index, length))
            {
                cell.IsRightToLeft = isRightToLeft;
                cell.Scale = style.Scale;
                cell.LineHeight = style.Scale * (Scripts.IsThai(rune.Value) ? ThaiLineHeight : LineHeight);
            }

            var wanted = (Fonts.For(rune.Value, style.Weight, region), isRightToLeft);
            if (wanted == run)
                continue;

            ShapeRun(runStart, index, run.Face, style);
            (runStart, run) = (index, wanted);
        }

        ShapeRun(runStart, end, run.Face, style);
    }

    private void ShapeRun(int start, int end, FontFace face, TextStyle style)
    {
        if (start == end)
            return;

        var buffer = _buffer ??= new Buffer();
        buffer.ClearContents();
        buffer.AddUtf16(Printable, start, end - start);
        face.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var ems = style.Scale / FontFace.UnitsPerEm;
        _runs.Add(new GlyphRun(face, style, _glyphs.Count, infos.Length));
        for (var i = 0; i < infos.Length; i++)
        {
            var cluster = (int)infos[i].Cluster;
            ref var cell = ref Cells[cluster];
            var x = cell.Advance + positions[i].XOffset * ems;
            _glyphs.Add(new Glyph((ushort)infos[i].Codepoint, cluster, x, -positions[i].YOffset * ems));
            cell.Advance += positions[i].XAdvance * ems;
        }
    }
}
