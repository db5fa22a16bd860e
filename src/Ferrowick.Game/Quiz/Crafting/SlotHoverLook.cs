using Tessel.Graphics;
using Tessel.Input;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Quiz.Crafting;

/// <summary>Lights the slot on its object up while the pointer is over it.</summary>
internal sealed class SlotHoverLook : Component, IHoverListener
{
    private Graphic _ground = null!;
    private Color _restingColor;

    public Color LitColor { get; set; }

    public void OnHoverEnter(PointerEvent pointer) => _ground.Color = LitColor;

    public void OnHoverExit(PointerEvent pointer) => _ground.Color = _restingColor;

    protected override void Wake()
    {
        _ground = SceneObject.Require<Graphic>();
        _restingColor = _ground.Color;
    }
}
