/*
 * Shows one product's title and price and passes the player's answer to a callback. Open builds
 * the card and returns the dialog at once; the answer comes later. Buy answers true, while Cancel
 * goes through Dismiss and answers false.
 */
using Tessel.Services.Support;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Services.Store;

/// <summary>Asks the player to confirm or cancel a purchase, and says that no money is charged.</summary>
internal sealed class PurchaseDialog : Modal
{
    private Action<bool> _onAnswered = null!;

    public static PurchaseDialog Open(ProductListing product, Action<bool> onAnswered)
    {
        var layer = Look.CreateLayer("Test store", Look.ModalOrder);
        // The callback is stored while the component is being added, before any button that could
        // need it exists.
        var dialog = layer.SceneObject.Add<PurchaseDialog>(dialog => dialog._onAnswered = onAnswered);
        var card = layer.AddBox("Shade", Look.Backdrop.WithAlpha(0.6f)).AddBox("Card", Look.Card, 22).Sized(484, 400);
        card.OutlineColor = Look.Plain;
        card.OutlineWidth = 2;

        card.AddLabel("Title", Phrase.TestStore.Text, 24, Look.Notice, FontWeight.Bold).FillWidth(28).AtTop(28, 40);
        // The price as the shop shows it, which the player has just read there.
        var question = Phrase.BuyQuestion.Format(product.Title, Prices.Format(product.Price, product.CurrencyCode));
        card.AddLabel("Question", question, 30, Look.Ink, FontWeight.Bold).FillWidth(28).AtTop(80, 104);
        card.AddLabel("Note", Phrase.NoCharge.Text, 21, Look.Muted).FillWidth(28).AtTop(188, 96);

        var buttons = card.AddRect("Buttons").FillWidth(28).AtBottom(28, 64).AsRow(spacing: 14);
        buttons.AddFlatButton("Cancel", Look.Plain, dialog.Dismiss).WithCaption(Phrase.Cancel);
        buttons.AddFlatButton("Buy", Look.Accent, () => dialog.Answer(true)).WithCaption(Phrase.Buy);
        return dialog;
    }

    public override void Dismiss() => Answer(false);

    /// <summary>
    /// Both answers take this one way out, so the dialog is destroyed whichever is given.
    /// Storefront relies on that: while the dialog is alive, it refuses further purchases as
    /// pending.
    /// </summary>
    private void Answer(bool isConfirmed)
    {
        SceneObject.Destroy();
        _onAnswered(isConfirmed);
    }
}
