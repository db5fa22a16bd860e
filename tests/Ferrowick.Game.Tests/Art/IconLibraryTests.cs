/*
 * Tests how icons are built from text files, using a tiny set of art written to a temporary
 * folder. The constructor writes a complete, valid set, and a test then creates an IconLibrary
 * over the folder; the mistake cases first overwrite or add one file, so that the error can only
 * come from there.
 */
using Ferrowick.Game.Art;
using SkiaSharp;
using Tessel.Testing;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Art;

public sealed class IconLibraryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public IconLibraryTests()
    {
        Directory.CreateDirectory(_folder.PathOf("shapes"));
        // A palette has a name, a letter and three colours from light to dark. The dash leaves
        // rust without a letter, so shapes can't refer to it directly.
        Write("palettes.txt", "tin t #CCCCCC #999999 #666666\nrust - #FF0000 #CC0000 #990000");
        Write("shapes/all.txt", "tile\n  xxx\n  xxx\n  xxx\nring\n  ttt\n  t_t\n  ttt");
        Write("faces.txt", "plain" + string.Concat(Enumerable.Repeat("\n  " + new string('x', 16), 16)));
        Write("models.txt", "cube\n  0-16 0-16 0-16");
        // The palette named last colours the cells marked x. The ring is drawn with tin's own
        // letter t and so needs none, while the tile without one is an error.
        Write("items.txt", "rust_tile tile rust\ntin_ring ring\ntin_block cube:plain tin");
        Write("interface.txt", "");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AShapeIsCentredColouredShadedAndOutlined()
    {
        var items = new IconLibrary(_folder.Path).Items;
        // Reads seven pixels of row 7 from column 4. A tile 3 wide in a picture of 16 fills
        // columns 6 to 8, so its outline falls on 5 and 9, and 4 and 10 stay clear.
        var tile = items["rust_tile"].Texture.ReadPixels().AsSpan(7 * 16 + 4, 7).ToArray();

        // The outline is a darkened form of the pixel beside it: red 255 becomes 76 (4C) on the
        // left, and 153 becomes 45 (2D) on the right.
        SKColor[] expected = [0, 0xFF4C0000, 0xFFFF0000, 0xFFCC0000, 0xFF990000, 0xFF2D0000, 0];
        Assert.Equal(expected, tile);
        Assert.Equal(0, items["tin_ring"].Texture.ReadPixels()[7 * 16 + 7].Alpha);
    }

    [Fact]
    public void ABlockShowsThreeFacesLitFromTheTopLeft()
    {
        var texture = new IconLibrary(_folder.Path).Items["tin_block"].Texture;
        var pixels = texture.ReadPixels();

        // The points lie on the top, left and right faces, given as fractions of the picture so
        // that its size doesn't matter.
        Assert.True(At(0.5f, 0.25f).Red > At(0.25f, 0.6f).Red);
        Assert.True(At(0.25f, 0.6f).Red > At(0.75f, 0.6f).Red);
        Assert.Equal(255, At(0.75f, 0.6f).Alpha);
        Assert.Equal(0, At(0.1f, 0.1f).Alpha);

        SKColor At(float x, float y) => pixels[(int)(y * texture.Height) * texture.Width + (int)(x * texture.Width)];
    }

    [Theory]
    [InlineData("shapes/all.txt", "tile\n  xxx\n  xx", 3, "not as wide")]
    [InlineData("shapes/all.txt", "tile\n  x?x", 2, "'?'")]
    [InlineData("shapes/all.txt", "# A comment.\n\ntile\n  xxxxxxxxxxxxxxx", 3, "larger")]
    [InlineData("shapes/all.txt", "tile", 1, "no rows")]
    [InlineData("shapes/all.txt", "  xxx", 1, "needs a name")]
    [InlineData("shapes/more.txt", "tile\n  x", 1, "defined twice")]
    [InlineData("faces.txt", "plain\n  xx", 1, "16 by 16")]
    [InlineData("models.txt", "cube\n  0-16 0-17 0-16", 2, "'0-17'")]
    [InlineData("palettes.txt", "tin t #CCCCCC grey #666666", 1, "'grey'")]
    [InlineData("palettes.txt", "tin t #CCC #999 #666\nteak t #CCC #999 #666", 2, "taken")]
    [InlineData("items.txt", "coin disc tin", 1, "no shape 'disc'")]
    [InlineData("items.txt", "coin tile gold", 1, "no palette 'gold'")]
    [InlineData("items.txt", "coin tile", 1, "letter x")]
    [InlineData("items.txt", "coin", 1, "needs a shape")]
    [InlineData("interface.txt", "box cube:plain:lid tin", 1, "no face 'lid'")]
    public void AMistakeIsNamedWithItsFileAndLine(string file, string text, int line, string problem)
    {
        // Line numbers start at 1 and include comments and blank lines. A shape that is too large
        // is reported at its name, an uneven row at the row itself.
        Write(file, text);

        var error = Assert.Throws<ContentException>(() => new IconLibrary(_folder.Path));

        Assert.Contains($"{Path.GetFileName(file)}, line {line}:", error.Message);
        Assert.Contains(problem, error.Message);
    }

    private void Write(string file, string text) => File.WriteAllText(_folder.PathOf(file), text);
}
