/*
 * Builds definitions of boxes that report server trouble and stay up, with ConnectionProblem
 * adding a retry button to the settings that Lasting fills in.
 */
using VarnokLib.Localization;
using VarnokLib.UI;

namespace VarnokLib.ServerClientUtils;

/// <summary>What the boxes that report trouble with a server have in common.</summary>
internal static class ServerMessageBoxes
{
    /// <summary>A box that no press hides.</summary>
    public static GenericMessageBoxDef Lasting(string caption, string description, bool cantClose = false) => new()
    {
        Caption = caption,
        Description = description,
        Prefab = GenericMessageBoxScreen.DefaultPrefabPlayerIdOverride is { Length: > 0 } template
            ? template
            : GenericMessageBoxDef.DefaultPrefabName,
        AutoHide = false,
        CantClose = cantClose,
    };

    public static GenericMessageBoxDef ConnectionProblem(ILocalization localization, Action retry)
    {
        // Lasting's default leaves CantClose false here while AutoHide is off; nothing is shown
        // yet, since the caller receives only the finished definition.
        var box = Lasting(
            localization.Get("SystemConnectionProblemCaption"), localization.Get("SystemConnectionProblemDescription"));
        box.ButtonALabel = localization.Get("SystemConnectionProblemRetry");
        box.ButtonAAction = retry;
        return box;
    }
}
