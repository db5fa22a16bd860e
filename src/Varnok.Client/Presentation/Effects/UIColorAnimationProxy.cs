using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.Utils;

/// <summary>Passes a colour that an animation drives on to the graphic on its object.</summary>
public sealed class UIColorAnimationProxy : Component
{
    private Color _animatedColor = Color.White;
    private Graphic? _target;

    public Color AnimatedColor { get => _animatedColor; set => _animatedColor = value; }

    protected override void Wake() => _target = SceneObject.Require<Graphic>();

    protected override void LateUpdate() => _target?.Color = _animatedColor;
}
