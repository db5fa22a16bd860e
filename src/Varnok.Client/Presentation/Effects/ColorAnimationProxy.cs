using Tessel;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Passes a colour that an animation drives on to one material of the model on its object.</summary>
public sealed class ColorAnimationProxy : Component
{
    private Color _animatedColor = Color.White;
    private string _colorShaderId = Material.SurfaceColor;
    private Model? _renderer;
    private int _materialIdx;
    [NotCopied] private Material? _material;

    public Color AnimatedColor { get => _animatedColor; set => _animatedColor = value; }

    /// <summary>Which of the material's colours is set.</summary>
    public string ColorName { set => _colorShaderId = value; }

    public int MaterialIndex { set => _materialIdx = value; }

    protected override void Wake()
    {
        _renderer = SceneObject.Require<Model>();
        if (_materialIdx < 0 || _materialIdx >= _renderer.Materials.Count)
        {
            Log.Error("Material id is outside of range");
            return;
        }

        _material = _renderer.OwnMaterial(_materialIdx);
        Update();
    }

    protected override void Update() => _material?[_colorShaderId] = _animatedColor;
}
