using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Services.Support;

/// <summary>The flat, quiet style of the stand-ins, which sets them apart from the application beneath.</summary>
internal static class Look
{
    public const int BannerOrder = 10_000;
    public const int ModalOrder = 10_100;

    public static readonly Vector2 ScreenSize = new(540, 960);

    public static readonly Color Backdrop = Color.Hex(0x0C131B);
    public static readonly Color Card = Color.Hex(0x1B2633);
    public static readonly Color Plain = Color.Hex(0x35475C);
    public static readonly Color Accent = Color.Hex(0x2F7FD6);
    public static readonly Color Success = Color.Hex(0x8BD66F);
    public static readonly Color Notice = Color.Hex(0xF5B83A);
    public static readonly Color Ink = Color.Hex(0xF2F5F8);
    public static readonly Color Muted = Color.Hex(0x8FA3B8);

    /// <summary>A canvas above the application's own, which outlives its scenes.</summary>
    public static Canvas CreateLayer(string name, int sortingOrder)
    {
        var canvas = Canvas.Create(name, ScreenSize, sortingOrder);
        canvas.SceneObject.KeepAcrossScenes();
        return canvas;
    }

    public static Button AddFlatButton(this Component parent, string name, Color color, Action onClick)
    {
        var face = parent.AddBox(name, color, radius: 12);
        face.SceneObject.Add<TintLook>();
        return face.AsButton(onClick);
    }

    public static Button WithCaption(this Button button, Phrase phrase)
    {
        button.AddLabel("Caption", phrase.Text, 24, Ink, FontWeight.Bold).Fill(new Insets(12, 4)).Wraps = false;
        return button;
    }
}
