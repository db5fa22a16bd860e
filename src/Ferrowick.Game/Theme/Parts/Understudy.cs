using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>Shows the graphic beside it only while another is hidden, so that their place is never bare.</summary>
internal sealed class Understudy : Component
{
    private Graphic _graphic = null!;

    public Graphic Lead { get; set; } = null!;

    protected override void Wake() => _graphic = SceneObject.Require<Graphic>();

    protected override void LateUpdate() => _graphic.Enabled = !Lead.IsActiveAndEnabled;
}
