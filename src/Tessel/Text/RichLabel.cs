/*
 * Extends Label at two points: Shape strips the markup and passes on styled text, and DrawGlyphs
 * fills the glyphs with a gradient. The shader is kept between draws and rebuilt only when
 * something it was made from changes. The label's own characters remain the source, tags included.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Text;

/// <summary>A label that reads <see cref="Markup"/> and can be filled with a gradient.</summary>
public sealed class RichLabel : Label
{
    private const int GradientStops = 13;

    [NotCopied] private readonly List<char> _visible = [];
    [NotCopied] private readonly List<StyleSpan> _styles = [];
    [NotCopied] private SKShader? _shader;
    /// <summary>
    /// The values that the present shader was built from; its ramp starts as null, so the first
    /// request builds one.
    /// </summary>
    [NotCopied] private (ColorRamp Ramp, float Top, float Bottom, Color Tint) _shaderSource;

    /// <summary>Switch this off for text that players wrote.</summary>
    public bool ReadsMarkup { get; set => SetAndShape(ref field, value); } = true;

    /// <summary>Colours from the top of the letters to their foot. Of the plain colour, only alpha stays.</summary>
    public ColorRamp? Gradient { get; set => SetAndRepaint(ref field, value); }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _shader?.Dispose();
    }

    private protected override void Shape(ShapedText shaped, string locale)
    {
        if (!ReadsMarkup)
        {
            base.Shape(shaped, locale);
            return;
        }

        // Parse only appends, so what the last shaping left must go first.
        _visible.Clear();
        _styles.Clear();
        Markup.Parse(Characters, new TextStyle(Weight), _visible, _styles);
        shaped.Shape(CollectionsMarshal.AsSpan(_visible), CollectionsMarshal.AsSpan(_styles), locale);
    }

    private protected override void DrawGlyphs(
        SKTextBlob glyphs, float largestFontSize, bool hasOwnColor, in DrawContext context)
    {
        // Set for each piece, null included, because the pieces share one paint and a coloured
        // piece must not inherit the gradient.
        context.Paint.Shader = Gradient is null || hasOwnColor ? null : ShaderFor(Gradient, context);
        base.DrawGlyphs(glyphs, largestFontSize, hasOwnColor, context);
    }

    private SKShader ShaderFor(ColorRamp ramp, in DrawContext context)
    {
        var block = Arranged(context.Size);
        // Alpha is left out here, so a fade does not rebuild the shader.
        var tint = context.Tint.WithAlpha(1);
        if (!Replace(ref _shaderSource, (ramp, block.CapTop, block.LastBaseline, tint)))
            return _shader!;

        var colors = new SKColor[GradientStops];
        // Dividing by 12 makes the 13 stops run from 0 to 1 inclusive; stop 6 is at 0.5.
        for (var i = 0; i < colors.Length; i++)
            colors[i] = ramp.At(i / (GradientStops - 1f)) * tint;

        _shader?.Dispose();
        // One gradient spans all the lines. Clamp gives accents above it and descenders below it
        // the end colours.
        return _shader = SKShader.CreateLinearGradient(
            new SKPoint(0, block.CapTop), new SKPoint(0, block.LastBaseline), colors, SKShaderTileMode.Clamp);
    }
}
