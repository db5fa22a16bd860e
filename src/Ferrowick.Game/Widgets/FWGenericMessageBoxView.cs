using Tessel.Scenes;
using VarnokLib.UI;

namespace Ferrowick.Game.Widgets;

/// <summary>The game's view of a message box, whose description sits in an area that scrolls when it must.</summary>
public sealed class FWGenericMessageBoxView : GenericMessageBoxView
{
    /// <summary>The object around the description, which comes and goes with it.</summary>
    public SceneObject? DescriptionArea { get; set; }

    protected override int ExitCode => 0;

    public override void ShowDescription(bool show)
    {
        base.ShowDescription(show);
        DescriptionArea?.IsActive = show;
    }
}
