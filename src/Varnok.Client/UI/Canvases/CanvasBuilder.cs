/*
 * Adds a Canvas to a new UI object and fills it from a CanvasSetup, whose defaults match a 1920 by
 * 1080 reference by height.
 */
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>Builds a canvas for which there is no template.</summary>
public static class CanvasBuilder
{
    public static Canvas CreateCanvas(CanvasSetup setup) =>
        UiRect.Create("VarnokLib.Canvas").SceneObject.Add<Canvas>(canvas =>
        {
            canvas.SortingOrder = setup.SortOrder;
            // The order matters: Fixed wins over any ScreenMatchMode, so Fixed with Fit still
            // gives None.
            canvas.Scaling = setup switch
            {
                { ScaleMode: CanvasScaleMode.Fixed } => CanvasScaling.None,
                { ScreenMatchMode: ScreenMatch.Fit } => CanvasScaling.Fit,
                _ => CanvasScaling.Match,
            };
            canvas.ReferenceSize = setup.ReferenceResolution;
            canvas.HeightWeight = setup.MatchWidthOrHeight;
        });
}
