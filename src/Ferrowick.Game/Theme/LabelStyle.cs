using Tessel.Graphics;
using Tessel.Text;

namespace Ferrowick.Game.Theme;

/// <summary>How a text looks. Bold styles cast a shadow. Vary one with <see cref="In"/> and <see cref="At"/>.</summary>
public sealed record LabelStyle(float FontSize, Color Color, FontWeight Weight = FontWeight.Regular)
{
    /// <summary>The game's name, a final score.</summary>
    public static readonly LabelStyle Display = new(58, Colors.Accent, FontWeight.Bold);

    /// <summary>The title of a screen.</summary>
    public static readonly LabelStyle Title = new(36, Colors.Text, FontWeight.Bold);

    /// <summary>The title of a dialog.</summary>
    public static readonly LabelStyle Heading = new(30, Colors.Text, FontWeight.Bold);

    /// <summary>The title of a panel, a number in a row.</summary>
    public static readonly LabelStyle Strong = new(22, Colors.Text, FontWeight.Bold);

    public static readonly LabelStyle Body = new(21, Colors.Text);

    /// <summary>A remark beside the main thing.</summary>
    public static readonly LabelStyle Note = new(18, Colors.Muted);

    public LabelStyle In(Color color) => this with { Color = color };

    public LabelStyle At(float fontSize) => this with { FontSize = fontSize };
}
