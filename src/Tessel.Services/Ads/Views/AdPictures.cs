/*
 * Holds two vector drawings as sprites, each built once when the class is first used and painted
 * by its callback in the coordinates of its stated size.
 */
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Services.Support;

namespace Tessel.Services.Ads.Views;

/// <summary>The few drawings on a test ad.</summary>
internal static class AdPictures
{
    public static Sprite Cross { get; } = new("Cross", 24, 24, canvas =>
    {
        using var pen = new SKPaint { IsAntialias = true, Color = Look.Ink, StrokeWidth = 3.5f };
        pen.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(3, 3, 21, 21, pen);
        canvas.DrawLine(21, 3, 3, 21, pen);
    });

    /// <summary>The colour bars of a television test card.</summary>
    public static Sprite TestCard { get; } = new("Test card", 420, 280, canvas =>
    {
        ReadOnlySpan<uint> bars = [0xFFD9DEE4, 0xFFE6C35C, 0xFF5CC4CE, 0xFF6BBE6A, 0xFFB56FC8, 0xFFDB6464, 0xFF5079D0];
        using var frame = new SKRoundRect(new SKRect(0, 0, 420, 280), 14);
        using var brush = new SKPaint();
        // Clipping comes before the bars, so the outer ones take on the frame's rounded corners.
        canvas.ClipRoundRect(frame, antialias: true);
        for (var i = 0; i < bars.Length; i++)
        {
            brush.Color = bars[i];
            canvas.DrawRect(60 * i, 0, 60, 220, brush);
            // Seven bars of 60 fill the width of 420. The grey fraction runs from 0 to 6/7, so the
            // last step stops short of full ink.
            brush.Color = Color.Lerp(Look.Plain, Look.Ink, i / (float)bars.Length);
            canvas.DrawRect(60 * i, 220, 60, 60, brush);
        }
    });
}
