/*
 * Loads the drawing material of an art folder and turns table rows into sprites. MakeSprite passes
 * a row to PreparePainting, which looks up its shape or its model and faces, has ChoosePalettes
 * match a palette to each letter they use, and returns a function that paints. Lookups and their
 * errors thus come while the table is read, and painting only uses what was found.
 */
using Ferrowick.Game.Outlines;
using Tessel.Graphics;

namespace Ferrowick.Game.Art;

/// <summary>The shapes, faces, models and palettes from which the rows of an icon table make their sprites.</summary>
internal sealed class Stencils
{
    /// <summary>
    /// A letter's position here is also the position of its palette among those the row names: x
    /// takes the first, y the second.
    /// </summary>
    private const string OpenLetters = "xy";

    /// <summary>
    /// Filled by ReadPalette as a side effect of reading the palette table.
    /// </summary>
    private readonly Dictionary<char, Palette> _palettesByLetter = [];
    private readonly Dictionary<string, Palette> _palettes;
    private readonly Dictionary<string, PixelGrid> _shapes;
    private readonly Dictionary<string, PixelGrid> _faces;
    private readonly Dictionary<string, Box[]> _models;

    public Stencils(string folder)
    {
        // GetFiles promises no order, so the sort makes the files load in the same order on every
        // machine.
        var shapeFiles = Directory.GetFiles(Path.Combine(folder, "shapes"), "*.txt").Order(StringComparer.Ordinal);
        _palettes = OutlineFile.ReadTable(Path.Combine(folder, "palettes.txt"), ReadPalette);
        _shapes = OutlineFile.Read(shapeFiles, PixelGrid.ParseShape);
        _faces = OutlineFile.Read([Path.Combine(folder, "faces.txt")], PixelGrid.ParseFace);
        _models = OutlineFile.Read([Path.Combine(folder, "models.txt")], Box.ParseModel);
    }

    /// <summary>Checks everything a row refers to now, so that painting it later cannot fail.</summary>
    public Sprite MakeSprite(OutlineLine row) => new(row.Name, PreparePainting(row)) { IsPixelArt = true };

    private Func<Texture> PreparePainting(OutlineLine row)
    {
        switch (row.Words.ElementAtOrDefault(1)?.Split(':'))
        {
            case [var shapeName]:
                var shape = row.Find(_shapes, "shape", shapeName);
                var palettes = ChoosePalettes(row, shape.Materials);
                return () => FlatPainter.Paint(shape, palettes);

            // A single part was caught above, so one or two face names remain. With "model:side"
            // the first and the last name are the same, and the side face serves as the top too.
            case [var modelName, .. { Length: <= 2 } faceNames]:
                var model = row.Find(_models, "model", modelName);
                var side = row.Find(_faces, "face", faceNames[0]);
                var top = row.Find(_faces, "face", faceNames[^1]);
                return new BlockPainter(model, side, top, ChoosePalettes(row, side.Materials + top.Materials)).Paint;

            default:
                throw row.Error($"'{row.Name}' needs a shape, or a block as model:side or model:side:top");
        }
    }

    private Dictionary<char, Palette> ChoosePalettes(OutlineLine row, string letters)
    {
        // The row's name and its shape or block come first, and the palettes follow. The caller
        // has already found a second word, so the slice cannot fail.
        string[] chosen = row.Words[2..];
        Dictionary<char, Palette> palettes = [];
        foreach (char letter in letters)
        {
            int position = OpenLetters.IndexOf(letter);
            // If the row names too few palettes, x or y falls through to the fixed letters.
            // Palette.Parse lets no palette claim those two, so the result is null and the row is
            // turned down.
            var palette = position >= 0 && position < chosen.Length
                ? row.Find(_palettes, "palette", chosen[position])
                : _palettesByLetter.GetValueOrDefault(letter);
            palettes[letter] = palette ?? throw row.Error($"'{row.Name}' has no palette for the letter {letter}");
        }

        return palettes;
    }

    private Palette ReadPalette(OutlineLine row)
    {
        var palette = Palette.Parse(row);
        // A palette without a letter skips TryAdd and can be reached only by name. TryAdd returns
        // false for a letter already in use.
        return palette.Letter is not { } letter || _palettesByLetter.TryAdd(letter, palette)
            ? palette
            : throw row.Error($"the letter {letter} is taken");
    }
}
