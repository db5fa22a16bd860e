using System.Buffers;
using Ferrowick.Game.Outlines;
using SkiaSharp;

namespace Ferrowick.Game.Art;

/// <summary>A drawing as rows of symbols, each naming a material and a tone rather than a colour.</summary>
internal sealed class PixelGrid
{
    /// <summary>The side of a flat icon and of a block's face, in pixels.</summary>
    public const int Side = 16;

    private const char Empty = '.';
    private const char Gap = '_';
    private const char Thread = '\'';
    private const char Glint = '*';
    private const char Ink = '@';
    private const char Highlight = '+';

    private static readonly SearchValues<char> Symbols =
        SearchValues.Create("._'*@+abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ");

    private static readonly SKColor ThreadColor = new(0xF0, 0xE6, 0xCC);
    private static readonly SKColor InkColor = new(0x24, 0x1E, 0x22);

    private readonly string[] _rows;

    private PixelGrid(string[] rows)
    {
        _rows = rows;
        foreach (char symbol in string.Concat(rows))
        {
            if (MaterialOf(symbol) is >= 'a' and <= 'z' and var letter && !Materials.Contains(letter))
                Materials += letter;
        }
    }

    public int Width => _rows[0].Length;

    public int Height => _rows.Length;

    /// <summary>The letters for which <see cref="ColorAt"/> needs a palette.</summary>
    public string Materials { get; } = "";

    private char this[int x, int y] => x >= 0 && x < Width && y >= 0 && y < Height ? _rows[y][x] : Empty;

    /// <summary>Reads a flat shape, which must leave a pixel on every side for its outline.</summary>
    public static PixelGrid ParseShape(OutlineLine heading, List<OutlineLine> rows)
    {
        const int most = Side - 2;
        var grid = Parse(heading, rows);
        return grid is { Width: <= most, Height: <= most }
            ? grid
            : throw heading.Error($"'{heading.Name}' is larger than {most} by {most}");
    }

    public static PixelGrid ParseFace(OutlineLine heading, List<OutlineLine> rows)
    {
        var grid = Parse(heading, rows);
        return grid is { Width: Side, Height: Side }
            ? grid
            : throw heading.Error($"'{heading.Name}' is not {Side} by {Side}");
    }

    /// <summary>Whether the outline stays out of this pixel.</summary>
    public bool IsGap(int x, int y) => this[x, y] == Gap;

    /// <summary>Whether this pixel is too fine to be outlined.</summary>
    public bool IsThread(int x, int y) => this[x, y] == Thread;

    public SKColor ColorAt(int x, int y, Dictionary<char, Palette> palettes) => this[x, y] switch
    {
        Empty or Gap => SKColors.Empty,
        Thread => ThreadColor,
        Glint => SKColors.White,
        Ink => InkColor,
        Highlight => palettes['x'].Light,
        >= 'A' and <= 'Z' and var letter => palettes[MaterialOf(letter)].Dark,
        var letter => Exposure(x, y) switch
        {
            > 0 => palettes[letter].Light,
            < 0 => palettes[letter].Dark,
            _ => palettes[letter].Base,
        },
    };

    private static PixelGrid Parse(OutlineLine heading, List<OutlineLine> rows)
    {
        if (rows.Count == 0)
            throw heading.Error($"'{heading.Name}' has no rows");

        foreach (var row in rows)
        {
            if (row.Text.Length != rows[0].Text.Length)
                throw row.Error($"this row of '{heading.Name}' is not as wide as the first");

            if (row.Text.AsSpan().IndexOfAnyExcept(Symbols) is >= 0 and var column)
                throw row.Error($"'{row.Text[column]}' means nothing in a grid");
        }

        return new PixelGrid([.. rows.Select(row => row.Text)]);
    }

    private static char MaterialOf(char symbol) => symbol == Highlight ? 'x' : char.ToLowerInvariant(symbol);

    // The light falls from the top left: it catches a patch of material on those edges and misses the other two.
    private int Exposure(int x, int y)
    {
        return Edge(x, y - 1) + Edge(x - 1, y) - Edge(x, y + 1) - Edge(x + 1, y);

        int Edge(int besideX, int besideY) =>
            MaterialOf(this[besideX, besideY]) is var beside && beside != this[x, y] && beside != Glint ? 1 : 0;
    }
}
