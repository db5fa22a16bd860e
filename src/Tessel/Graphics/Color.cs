using System.Numerics;
using SkiaSharp;

namespace Tessel.Graphics;

/// <summary>A colour with channels from 0 to 1, not multiplied by its alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Transparent => default;

    /// <summary>The colour written as <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => ((Color)new SKColor(rgb)).WithAlpha(alpha);

    /// <summary>Blends two colours; <paramref name="amount"/> is held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(amount, 0, 1)));

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public Vector4 ToVector() => new(R, G, B, A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public Color Faded(float opacity) => this with { A = A * opacity };

    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>Tints one colour by another, channel by channel.</summary>
    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    /// <summary>Skia's colour serves as the form with eight bits a channel.</summary>
    public static implicit operator SKColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
