using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;

namespace Tessel.UI;

/// <summary>What a graphic draws with. The origin is its top left corner, y points down, lengths are units.</summary>
/// <remarks>
/// Before a part of the picture is drawn alone, the graphic's drawing is run once more through a context that draws
/// nothing and tells <see cref="CurvedEdges"/> the shape of each call instead, so that what a graphic draws and the
/// edges that the part must take in whole come from the same code. A graphic therefore draws only through these calls.
/// </remarks>
public readonly struct DrawContext
{
    private readonly SKCanvas _canvas;
    private readonly CurvedEdges? _edges;

    internal DrawContext(SKCanvas canvas, CurvedEdges? edges) => (_canvas, _edges) = (canvas, edges);

    /// <summary>A smoothing fill in <see cref="Color"/>, free to change: it is reset for each graphic.</summary>
    public required SKPaint Paint { get; init; }

    /// <summary>The size of the graphic's rectangle, exactly as the layout gave it.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The graphic's rectangle, on whole pixels while <see cref="IsPixelAligned"/>.</summary>
    public required SKRect Bounds { get; init; }

    /// <summary>What every colour drawn should be multiplied by: the graphic's tint and its groups' alpha.</summary>
    public required Color Tint { get; init; }

    /// <summary>The graphic's colour, already multiplied by <see cref="Tint"/>.</summary>
    public required Color Color { get; init; }

    /// <summary>The canvas's scale, leaving aside any scaling of the graphic itself.</summary>
    public required float PixelsPerUnit { get; init; }

    /// <summary>Whether the graphic is neither turned nor scaled, and its origin lies on a whole pixel.</summary>
    public required bool IsPixelAligned { get; init; }

    /// <summary>The part of the drawing space that is being drawn, with a pixel's margin.</summary>
    public SKRect LocalClipBounds => _canvas.LocalClipBounds;

    /// <summary>Rounds a length to whole pixels.</summary>
    public float Snap(float units) => Snap(units, PixelsPerUnit);

    /// <summary>Rounds a length to whole pixels at a scale.</summary>
    public static float Snap(float units, float pixelsPerUnit) => MathF.Round(units * pixelsPerUnit) / pixelsPerUnit;

    /// <summary>Fills or outlines a rectangle in <see cref="Paint"/>.</summary>
    public void DrawRect(SKRect rectangle)
    {
        if (_edges is null)
            _canvas.DrawRect(rectangle, Paint);
        else
            _edges.AddRectangle(rectangle, _canvas.TotalMatrix, Paint);
    }

    /// <summary>Fills or outlines a box with round corners in <see cref="Paint"/>; a radius of 0 gives a rectangle.</summary>
    public void DrawRoundRect(SKRect box, float radius)
    {
        if (_edges is null)
            _canvas.DrawRoundRect(box, radius, radius, Paint);
        else if (radius > 0)
            _edges.AddPath(box, _canvas.TotalMatrix, Paint);
        else
            _edges.AddRectangle(box, _canvas.TotalMatrix, Paint);
    }

    /// <summary>Draws a picture stretched over a rectangle, through <see cref="Paint"/>.</summary>
    public void DrawImage(SKImage image, SKRect destination, SKSamplingOptions sampling)
    {
        if (_edges is null)
            _canvas.DrawImage(image, destination, sampling, Paint);
        else
            _edges.AddRectangle(destination, _canvas.TotalMatrix, Paint);
    }

    /// <summary>Draws a picture in nine parts, of which only the middle ones stretch, through <see cref="Paint"/>.</summary>
    public void DrawImageNinePatch(SKImage image, SKRectI middle, SKRect destination, SKFilterMode filter)
    {
        if (_edges is null)
            _canvas.DrawImageNinePatch(image, middle, destination, filter, Paint);
        else
            _edges.AddNinePatch(image.Width, image.Height, middle, destination, _canvas.TotalMatrix, Paint);
    }

    /// <summary>Draws glyphs in <see cref="Paint"/>, moved by an offset.</summary>
    /// <param name="largestFontSize">The size of the largest glyphs among them, in units.</param>
    public void DrawText(SKTextBlob glyphs, float largestFontSize, float x, float y)
    {
        if (_edges is null)
        {
            _canvas.DrawText(glyphs, x, y, Paint);
            return;
        }

        var bounds = glyphs.Bounds;
        bounds.Offset(x, y);
        _edges.AddGlyphs(bounds, largestFontSize, _canvas.TotalMatrix, Paint);
    }

    /// <summary>Keeps what is drawn next to a rectangle, until <see cref="Restore"/>.</summary>
    public void ClipRect(SKRect rectangle, bool antialias = false)
    {
        _edges?.AddClip(rectangle, _canvas.TotalMatrix, antialias);
        _canvas.ClipRect(rectangle, antialias: antialias);
    }

    /// <summary>Keeps the clip and the matrix, for <see cref="Restore"/>.</summary>
    public void Save() => _canvas.Save();

    public void Restore() => _canvas.Restore();

    public void Scale(float scale) => _canvas.Scale(scale);

    /// <summary>Multiplies the matrix by another, which is applied first.</summary>
    public void Concat(in SKMatrix matrix) => _canvas.Concat(in matrix);
}
