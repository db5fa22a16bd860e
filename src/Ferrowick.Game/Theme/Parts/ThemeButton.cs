using System.Numerics;
using Ferrowick.Game.Audio;
using Tessel.Graphics;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>A raised button: lit under the pointer, sunk when pressed, grey and mute when disabled.</summary>
public sealed class ThemeButton : Button, IControlLook
{
    private const float PressDepth = 4;

    private static readonly Color DisabledColor = Color.Lerp(Colors.Panel, Colors.Slot, 0.2f);

    public Label Caption { get; internal set; } = null!;

    /// <summary>The picture before the caption, switched off unless the button was given one.</summary>
    public Image Icon { get; internal set; } = null!;

    internal Color Color { get; set; }

    internal BevelBox Face { get; set; } = null!;

    internal CanvasGroup Content { get; set; } = null!;

    internal UISoundEffect Sound { get; set; } = null!;

    void IControlLook.Show(ControlState state)
    {
        var isDisabled = state == ControlState.Disabled;
        var sink = state == ControlState.Pressed ? PressDepth : 0;
        Content.UiRect.Offset += new Vector2(0, Face.Sink - sink);
        Content.Alpha = isDisabled ? 0.45f : 1;
        Sound.Enabled = Face.HasGloss = !isDisabled;
        Face.Sink = sink;
        Face.Color = state switch
        {
            ControlState.Hovered => Color.Lighter(0.12f),
            ControlState.Pressed => Color.Darker(0.08f),
            ControlState.Disabled => DisabledColor,
            _ => Color,
        };
    }
}
