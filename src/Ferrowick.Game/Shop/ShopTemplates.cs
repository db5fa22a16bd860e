/*
 * Supplies the builders of the shop's user interface and wires each component to the parts it
 * works with. Register files the builders for the screen, the popup and the tile holder, while the
 * ad-removal widget is added directly to a parent by its extension method. The builders fill the
 * components' internal fields, such as the list that ShopScreen puts its tiles in, so those fields
 * must be set before the components use them.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Theme;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;
using TesselDI;

namespace Ferrowick.Game.Shop;

/// <summary>Builds the shop's screen, its popup and the ad-removal widget.</summary>
public static class ShopTemplates
{
    /// <summary>
    /// Sizes the chest and also places the shelf, whose top inset is 144 + 16 = 160, so 16 units
    /// stay free below the picture.
    /// </summary>
    private const float ChestSide = 144;

    public static void Register()
    {
        ScreenTemplates.RegisterScreen<ShopScreen>(BuildScreen);
        ScreenTemplates.RegisterDialog<CongratsPopup>(BuildPopup);
        Resources.RegisterPlainTemplate(Singletons.PathOf<UIPrefabsHolder>(), ShopItemTemplates.BuildHolder);
    }

    /// <summary>A button, about 96 units square, that sells the removal of the ads.</summary>
    public static DisableAdsWidget AddDisableAdsWidget(this Component parent) =>
        parent.AddChild<DisableAdsWidget>(nameof(DisableAdsWidget), widget =>
        {
            // The button gets no click action here, unlike the popup's; the widget receives the
            // button itself instead.
            var button = widget.AddButton("menu_remove_ads", ButtonStyle.Shop with { FontSize = 15 }).Fill()
                .WithIcon(Pictures.NoAds, side: 40);
            button.Content.AsColumn(alignment: Align.Center).Fill(new Insets(6, 5, 6, 8));
            widget._button = button;
            widget._blockables = [widget.Transform];
        });

    private static void BuildScreen(ShopScreen screen)
    {
        screen.AddTitleBar(screen.OnBackClick).Localized("shop_title");
        var body = screen.AddBody();
        body.AddIcon("Chest", Pictures.ShopChest).Wide(ChestSide).AtTop(0, ChestSide);

        // The list reaches into the margins with the lanes that it keeps for its thumb.
        var shelf = body.AddRect("Shelf").Fill(new Insets(0, ChestSide + 16, 0, 0));
        // ShopScreen.Reload destroys all children of this content before it adds tiles, so nothing
        // else may be placed in it.
        screen._container = shelf.AddList("Items", spacing: 18).FillWidth(-ScrollThumb.Lane).Content;
        // Only the shelf is blocked while the store loads; the title bar with its back button
        // stays usable.
        screen._blockables = [shelf];
    }

    private static void BuildPopup(CongratsPopup popup)
    {
        var panel = popup.AddDialogPanel();
        panel.AddIcon("Picture", Pictures.Heart).Sized(112, 112);
        panel.AddCaption("congrats_title", LabelStyle.Title.In(Colors.Accent));
        panel.AddCaption("congrats_text", LabelStyle.Body).FillWidth(40);
        panel.AddButton("common_ok", ButtonStyle.Go, popup.OnClose).AsBackControl();

        var confetti = popup.AddChild<ParticleEmitter>("Confetti").Shifted(up: 130);
        confetti.Burst = new Burst
        {
            Count = 72,
            SpreadDegrees = 200,
            UnitsPerSecond = (300, 950),
            Colors = [Colors.Accent, Colors.FreeCell, Colors.Shop, Colors.Life, Colors.Text],
        };
        // The event stands at 0.1 in the clip, so the burst follows the popup's appearance instead
        // of coinciding with it.
        confetti.PlayingWhenShown(new Clip("Throw").Event(0.1f, confetti.Play));
    }
}
