using System.Numerics;
using Tessel.Scenes;
using Tessel.UI;
using VarnokLib.UI;

namespace Ferrowick.Game.Theme;

/// <summary>The screen manager as the game sets it up: a portrait canvas and a quick dimmer.</summary>
internal static class GuiTemplate
{
    // The player's own leaderboard row is lifted to 120: above its screen, yet below the dimmer and the popup canvas,
    // which comes ten above the main one.
    private const int MainOrder = 115;
    private const int DimmerOrder = 124;

    private const float FadeSeconds = 0.2f;

    public static void Build(SceneObject root) => root.Add<Gui>(gui =>
    {
        gui.PopUpBackground = new Template(BuildDimmer);
        gui.OptionalCanvasSetup = new CanvasSetup
        {
            SortOrder = MainOrder,
            ScreenMatchMode = ScreenMatch.Fit,
            ReferenceResolution = new Vector2(Metrics.CanvasWidth, Metrics.CanvasHeight),
        };
    });

    private static SceneObject BuildDimmer(Transform? parent)
    {
        var fader = PopUpBackgroundBuilder.MakePopUpBackground(new PopUpBackgroundSetup { Color = Colors.Dimmer });
        fader.SmoothTime = FadeSeconds;
        fader.UseUnscaledDeltaTime = true;
        fader.Transform.SetParent(parent);
        fader.SceneObject.Add<Canvas>(canvas => canvas.SortingOrder = DimmerOrder);
        return fader.SceneObject;
    }
}
