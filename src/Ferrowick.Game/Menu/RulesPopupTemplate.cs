/*
 * Builds the rules dialog and hands its three labels to the popup, whose SetText writes to them.
 */
using Ferrowick.Game.Theme;
using Tessel.UI;

namespace Ferrowick.Game.Menu;

/// <summary>Builds the <see cref="RulesPopup"/>.</summary>
internal static class RulesPopupTemplate
{
    public static void Build(RulesPopup popup)
    {
        var panel = popup.AddDialogPanel(onClose: popup.Close);
        popup._cap = panel.AddText("Caption", LabelStyle.Heading);
        popup._desc = panel.AddPassage("Rules", LabelStyle.Body, maxHeight: 590, Align.Left).Label;
        // The caption set here stays whenever SetText gets an empty button text.
        popup._buttonText = panel.AddButton("rules_start", ButtonStyle.Go, popup.OnStartPressed).Caption;
    }
}
