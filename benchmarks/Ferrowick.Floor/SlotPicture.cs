/*
 * Holds the measures, colours, texts and icons of the picture, which BareSlotScreen draws and
 * whose size the floor's window takes. Nothing here varies between runs, so figures taken at
 * different times are for the same drawing work.
 */
using SkiaSharp;

namespace Ferrowick.Floor;

/// <summary>The picture that speed is measured against, in units of a 540 by 960 screen.</summary>
public static class SlotPicture
{
    public const int Width = 540;
    public const int Height = 960;
    public const int SlotCount = 20;
    public const int Columns = 5;
    public const int IconSide = 16;
    public const float SlotSide = 88;
    public const float SlotSpacing = 8;
    public const float SlotRadius = 8;
    public const float IconMargin = 12;
    public const float PanelRadius = 14;
    public const float FontSize = 30;
    public const float LineHeight = 56;

    public static readonly SKColor Background = new(0xFF1C2836);
    public static readonly SKColor PanelColor = new(0xFF2E4054);
    public static readonly SKColor SlotColor = new(0xFF7489A1);
    public static readonly SKColor TextColor = new(0xFFF6F1E4);
    /// <summary>
    /// Four rows of slots fit its height exactly: 4 * 96 - 8 = 376, and a margin of 14 above and
    /// below makes 404.
    /// </summary>
    public static readonly SKRect Panel = SKRect.Create(20, 400, 500, 404);
    public static readonly string[] Lines = ["4/10", "126", "Streak ×4", "Iron pickaxe", "Next in 6:12", "CRAFT"];

    /// <summary>A speckled disc, with transparent corners as an item has.</summary>
    public static SKColor[] IconPixels(int seed)
    {
        // At 7.5 the strict comparison below leaves out the outermost pixels on each side, so the
        // disc is 14 pixels wide.
        const float radius = (IconSide - 1) / 2f;

        // The same seed gives the same speckles in every run.
        var random = new Random(seed);
        var pixels = new SKColor[IconSide * IconSide];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (float.Hypot(i % IconSide - radius, i / IconSide - radius) < radius)
                pixels[i] = new SKColor((uint)random.Next()).WithAlpha(255);
        }

        return pixels;
    }
}
