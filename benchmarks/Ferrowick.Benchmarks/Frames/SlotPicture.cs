using SkiaSharp;
using Tessel.Graphics;

namespace Ferrowick.Benchmarks.Frames;

/// <summary>The picture that both sides of the frame benchmark draw, in units of a 540 by 960 screen.</summary>
internal static class SlotPicture
{
    public const int Width = 540;
    public const int Height = 960;
    public const int SlotCount = 20;
    public const int Columns = 5;
    public const float SlotSide = 88;
    public const float SlotSpacing = 8;
    public const float SlotRadius = 8;
    public const float IconMargin = 12;
    public const float PanelRadius = 14;
    public const float FontSize = 30;
    public const float LineHeight = 56;

    public static readonly Color Background = Color.Hex(0x1C2836);
    public static readonly Color PanelColor = Color.Hex(0x2E4054);
    public static readonly Color SlotColor = Color.Hex(0x7489A1);
    public static readonly Color TextColor = Color.Hex(0xF6F1E4);
    public static readonly SKRect Panel = SKRect.Create(20, 400, 500, 404);
    public static readonly string[] Lines = ["4/10", "126", "Streak ×4", "Iron pickaxe", "Next in 6:12", "CRAFT"];

    /// <summary>A speckled disc of 16 by 16 pixels, with transparent corners as an item has.</summary>
    public static Texture Icon(int seed)
    {
        var random = new Random(seed);
        var pixels = new SKColor[16 * 16];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (float.Hypot(i % 16 - 7.5f, i / 16 - 7.5f) < 7.5f)
                pixels[i] = new SKColor((uint)random.Next()).WithAlpha(255);
        }

        return Texture.FromPixels(16, 16, pixels);
    }
}
