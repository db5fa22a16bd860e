using Tessel.Graphics;

namespace Ferrowick.Game.Theme;

/// <summary>The palette of the interface.</summary>
public static class Colors
{
    public static readonly Color Background = Color.Hex(0x1C2836);
    public static readonly Color Panel = Color.Hex(0x2E4054);

    /// <summary>A row or another area that is sunk into a panel.</summary>
    public static readonly Color Row = Color.Hex(0x243446);

    /// <summary>Shadows, tracks and the ground of text fields.</summary>
    public static readonly Color Shadow = Color.Hex(0x0C131B);

    /// <summary>What is laid over a screen while a dialog is up.</summary>
    public static readonly Color Dimmer = Shadow.WithAlpha(0.78f);

    public static readonly Color Slot = Color.Hex(0x7489A1);
    public static readonly Color Text = Color.Hex(0xF6F1E4);
    public static readonly Color Muted = Color.Hex(0x8FA3B8);

    /// <summary>Text on <see cref="Accent"/>.</summary>
    public static readonly Color Ink = Color.Hex(0x2B1E05);

    public static readonly Color Go = Color.Hex(0x4FA83D);
    public static readonly Color Accent = Color.Hex(0xF5B83A);
    public static readonly Color Shop = Color.Hex(0x8A56C9);
    public static readonly Color Plain = Color.Hex(0x46607E);
    public static readonly Color Life = Color.Hex(0xE8484F);
    public static readonly Color Streak = Color.Hex(0xFF9A4D);

    /// <summary>A free cell, and good news.</summary>
    public static readonly Color FreeCell = Color.Hex(0x8BD66F);
}
