using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Varnok.Samples.Look;

/// <summary>The few flat building blocks from which all samples are made.</summary>
internal static class Plain
{
    public const float TitleSize = 26;
    public const float TextSize = 18;
    public const float NoteSize = 15;
    public const float ControlHeight = 42;
    public const float Gap = 10;
    public const float Margin = 16;

    private const float CornerRadius = 8;

    public static readonly Vector2 ScreenSize = new(540, 960);

    public static readonly Color Backdrop = Color.Hex(0x14171C);
    public static readonly Color Card = Color.Hex(0x232830);
    public static readonly Color Quiet = Color.Hex(0x3C4552);
    public static readonly Color Accent = Color.Hex(0x1F7A74);
    public static readonly Color Highlight = Color.Hex(0x6FD8CC);
    public static readonly Color Alarm = Color.Hex(0xFF8A80);
    public static readonly Color Ink = Color.Hex(0xF4F6F8);
    public static readonly Color Muted = Color.Hex(0x9AA6B5);

    /// <summary>A scene's own canvas, beneath every screen, and on it a column that begins with a heading.</summary>
    public static Component CreatePage(string title, string purpose)
    {
        var page = Canvas.Create("Page", ScreenSize).AddSheet();
        page.AddText("Title", title, TitleSize, weight: FontWeight.Bold).Tall(ControlHeight);
        page.AddNote("Purpose", purpose);
        return page;
    }

    extension(Component parent)
    {
        /// <summary>An opaque column that covers its parent.</summary>
        public RoundedBox AddSheet() => parent.AddBox("Sheet", Backdrop).AsColumn(Gap, Margin);

        public RoundedBox AddCard(string name) => parent.AddBox(name, Card, CornerRadius);

        public UiRect AddControlRow(string name) => parent.AddRect(name).Tall(ControlHeight).AsRow(Gap);

        public Label AddText(
            string name,
            string text,
            float size = TextSize,
            Color? color = null,
            FontWeight weight = FontWeight.Regular)
        {
            var label = parent.AddLabel(name, text, size, color ?? Ink, weight);
            label.Alignment = Align.Left;
            return label;
        }

        public Label AddNote(string name, string text) => parent.AddText(name, text, NoteSize, Muted);

        /// <summary>A box that darkens under the pointer once it is made a control.</summary>
        public RoundedBox AddFace(string name, Color color)
        {
            var face = parent.AddBox(name, color, CornerRadius);
            face.SceneObject.Add<TintLook>();
            return face;
        }

        /// <summary>A button that is named after its caption.</summary>
        public Button AddButton(string caption, Color color, Action? onClick)
        {
            var face = parent.AddFace(caption, color);
            face.AddLabel("Caption", caption, TextSize, Ink, FontWeight.Bold).Fill(new Insets(8, 2)).Wraps = false;
            return face.AsButton(onClick);
        }

        /// <summary>A text field that is named after the caption inside its box.</summary>
        public TextField AddInput(string caption, string text)
        {
            var box = parent.AddBox(caption + " box", Backdrop, CornerRadius);
            box.AddText("Caption", caption, 11, Muted).FillWidth(Gap).AtTop(2, 15);
            var input = box.AddTextField(caption, TextSize, Ink, new Insets(Gap, 16, Gap, 2));
            input.Text = text;
            return input;
        }
    }
}
