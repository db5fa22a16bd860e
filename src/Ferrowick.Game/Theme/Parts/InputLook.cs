using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>Outlines a text field by what can be done with it: nothing, start typing, or type.</summary>
internal sealed class InputLook : Component
{
    public TextField Field { get; set; } = null!;

    public RoundedBox Ground { get; set; } = null!;

    // The focus is no control state and has no event for its start, so the look asks in every frame.
    protected override void LateUpdate() => Ground.OutlineColor = Field switch
    {
        { IsFocused: true } => Colors.Accent,
        { State: ControlState.Disabled } => Colors.Shadow,
        { State: ControlState.Normal } => Colors.Plain,
        _ => Colors.Slot,
    };
}
