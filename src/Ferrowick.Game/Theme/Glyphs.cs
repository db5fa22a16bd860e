using SkiaSharp;
using Tessel.Graphics;

namespace Ferrowick.Game.Theme;

/// <summary>Plain signs for buttons, in the colour of text and sharp at any size.</summary>
public static class Glyphs
{
    private const int Side = 24;

    public static Sprite Back { get; } = Drawn(nameof(Back), "M14.5 5 L7.5 12 L14.5 19");

    public static Sprite Close { get; } = Drawn(nameof(Close), "M6 6 L18 18 M18 6 L6 18");

    public static Sprite Help { get; } =
        Drawn(nameof(Help), "M7.5 7 C8 2 16.5 2 16.5 7.2 C16.5 11 12 10.5 12 14.5 M12 20.5 v.1");

    /// <summary>A filled triangle that points to the right.</summary>
    public static Sprite Arrow { get; } = Drawn(nameof(Arrow), "M5 4 L20 12 L5 20 Z", SKPaintStyle.StrokeAndFill);

    private static Sprite Drawn(string name, string svgPath, SKPaintStyle style = SKPaintStyle.Stroke) =>
        new(name, Side, Side, canvas =>
        {
            using var path = SKPath.ParseSvgPathData(svgPath);
            using var paint = new SKPaint
            {
                Color = Colors.Text,
                IsAntialias = true,
                Style = style,
                StrokeWidth = 4.2f,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawPath(path, paint);
        });
}
