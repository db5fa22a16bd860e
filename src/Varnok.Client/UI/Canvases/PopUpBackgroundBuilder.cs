/*
 * Puts a tinted image, a canvas group and its fader on one new object.
 */
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>Builds the dimmer that lies behind dialogs.</summary>
public static class PopUpBackgroundBuilder
{
    public static CanvasGroupFader MakePopUpBackground(PopUpBackgroundSetup setup)
    {
        var root = UiRect.Create("VarnokLib.PopUpBackground").SceneObject;
        root.Add<Image>(image => image.Color = setup.Color);
        var group = root.Add<CanvasGroup>();
        // Without a group the fader would read its alpha as 0 and drop every write.
        return root.Add<CanvasGroupFader>(fader => fader.Group = group);
    }
}
