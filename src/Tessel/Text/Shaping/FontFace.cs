using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tessel.Text;

/// <summary>One typeface, as the shaper and the rasteriser each need it. Faces live as long as the process.</summary>
internal sealed class FontFace
{
    /// <summary>The shaper counts in whole numbers: this many to the em.</summary>
    public const int UnitsPerEm = 4096;

    // A ligature would leave the caret no place between its letters.
    private static readonly Feature[] Features = [new(Tag.Parse("liga"), 0)];

    private readonly Font _shaper;
    private readonly Language _language;

    public FontFace(SKTypeface typeface, string language)
    {
        Typeface = typeface;
        _language = new Language(language);

        // The blob maps the font file, so only the pages in use take memory.
        using var blob = typeface.OpenStream(out var indexInCollection).ToHarfBuzzBlob();
        using var face = new Face(blob, indexInCollection);
        _shaper = new Font(face);
        _shaper.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public SKTypeface Typeface { get; }

    public bool Covers(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Turns the characters in the buffer into placed glyphs.</summary>
    public void Shape(Buffer buffer)
    {
        buffer.Language = _language;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer, Features);
    }
}
