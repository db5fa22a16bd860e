/*
 * Lays out the agreement dialog as a heading, a text and three buttons. Two buttons open the
 * policy pages; the last raises the popup's OnAgreed event and then closes it.
 */
using Ferrowick.Game.Theme;
using Tessel.UI;

namespace Ferrowick.Game.Menu;

/// <summary>Builds the <see cref="AgreementPopup"/>, below the logo that the start-up shows.</summary>
internal static class AgreementPopupTemplate
{
    public static void Build(AgreementPopup popup)
    {
        // The negative shift moves the panel down.
        var panel = popup.AddDialogPanel().Shifted(up: -156);
        panel.AddCaption("agreement_title", LabelStyle.Heading);
        panel.AddCaption("agreement_text", LabelStyle.Body);
        panel.AddButton("agreement_terms", ButtonStyle.Plain.Small, popup.OnTouPress);
        panel.AddButton("agreement_privacy", ButtonStyle.Plain.Small, popup.OnPpPress);
        panel.AddButton("agreement_accept", ButtonStyle.Go, popup.OnAgreedPress);
    }
}
