using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>The plainest look: a graphic that darkens under the pointer and pales when disabled.</summary>
public sealed class TintLook : Component, IControlLook
{
    /// <summary>The graphic to tint; by default the one on the same object.</summary>
    public Graphic? Target { get; set; }

    public void Show(ControlState state) => (Target ?? SceneObject.Get<Graphic>())?.Tint = state switch
    {
        ControlState.Hovered => Color.White.Darker(0.08f),
        ControlState.Pressed => Color.White.Darker(0.25f),
        ControlState.Disabled => Color.White.Darker(0.25f).Faded(0.5f),
        _ => Color.White,
    };
}
