using Tessel.Graphics;

namespace Ferrowick.Game.Theme;

/// <summary>The colours and the size of a button, as in <c>ButtonStyle.Go.Large</c>.</summary>
public sealed record ButtonStyle(Color Color, Color CaptionColor, float FontSize = 26, float Height = 70)
{
    /// <summary>The action that a screen is there for.</summary>
    public static readonly ButtonStyle Go = new(Colors.Go, Colors.Text);

    public static readonly ButtonStyle Accent = new(Colors.Accent, Colors.Ink);
    public static readonly ButtonStyle Shop = new(Colors.Shop, Colors.Text);
    public static readonly ButtonStyle Plain = new(Colors.Plain, Colors.Text);

    public ButtonStyle Large => this with { FontSize = 36, Height = 88 };

    public ButtonStyle Small => this with { FontSize = 21, Height = 60 };
}
