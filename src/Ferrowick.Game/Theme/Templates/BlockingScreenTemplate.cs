using Ferrowick.Game.Widgets;
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>Builds the <see cref="BlockingScreen"/>, which the first scene must hold, and its blockers.</summary>
public static class BlockingScreenTemplate
{
    public static SceneObject Create() => SceneObject.Build(nameof(BlockingScreen), null, root =>
        root.Add<BlockingScreen>(screen => screen.Blocker = new Template(BuildBlocker)));

    private static SceneObject BuildBlocker(Transform? parent)
    {
        var root = UiRect.Create("Blocker", parent).OutsideLayout();
        root.SceneObject.Add<PointerShield>();
        root.AddBox("Shade", Colors.Shadow.WithAlpha(0.72f), Metrics.ControlRadius);
        root.AddChild<Spinner>("Spinner", spinner => spinner.Color = Colors.Accent).Fill(6);

        // It blocks at once but shows late, so that a quick answer causes no flicker.
        var group = root.SceneObject.Add<CanvasGroup>();
        root.PlayingWhenShown(new Clip("Appear").Track(group, Channels.Opacity, (0, 0), (0.15f, 0), (0.3f, 1)));
        return root.SceneObject;
    }
}
