using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>Keeps its object where a target is. Without a live target it stays put.</summary>
public class Anchor2d : Component
{
    private UiRect? _target;

    public UiRect? Target { set => _target = value; }

    protected override void LateUpdate()
    {
        if (_target.IsAlive())
            Transform.Position = _target.Position;
    }
}
