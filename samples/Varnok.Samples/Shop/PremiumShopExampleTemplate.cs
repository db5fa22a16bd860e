/*
 * Lays out the shop page and hands the shop view three kinds of template. UiPremiumShop gets the
 * builders for tabs and bodies, and each body gets the builder for its items, so those objects are
 * made on demand and not in Build. Build also adds the icons, the item definitions and the
 * Initializer that starts the example.
 */
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using Varnok.Samples.Look;
using Varnok.Samples.Startup;
using VarnokLib.PremiumShop;
using VarnokLib.UI;

namespace Varnok.Samples.Shop;

/// <summary>Builds the scene of the shop example, and the tabs, bodies and items of its shop view.</summary>
internal static class PremiumShopExampleTemplate
{
    private const float TabHeight = 56;
    private const float ItemHeight = 88;
    private const float LogHeight = 300;

    public static void Build()
    {
        var page = Plain.CreatePage("Shop example", "The tabbed shop view. After five seconds it buys by itself.");
        var tabs = page.AddRect("Tabs").Tall(TabHeight).AsRow(Plain.Gap).SceneObject;
        // The tabs and the log have fixed heights, so the bodies take what is left of the page.
        var bodies = page.AddRect("Bodies").Growing().SceneObject;
        LogView.AddTo(page).Tall(LogHeight);

        var shop = page.SceneObject.Add<UiPremiumShop>();
        shop.WireTabs(tabs, new Template(BuildTab), tabs.Add<ToggleGroup>());
        shop.WireBodies(bodies, new Template(BuildBody));

        new SceneObject(nameof(SpritesDatabase)).Add<SpritesDatabase>().Sprites = [.. ShopIcons.All];
        new SceneObject(nameof(PremiumShopDefinitionsContainer)).Add<PremiumShopDefinitionsContainer>()
            .SharedLogicDefs = SampleContent.Current.ShopDefinitions;
        // Added last, because it begins the start-up when it wakes, and the icons and definitions
        // are then already in the scene. It does so only if the scene bears the name in
        // Initializer.SceneName.
        new SceneObject(nameof(Initializer)).Add<Initializer>();
    }

    private static SceneObject BuildTab(Transform? parent)
    {
        var face = parent!.AddFace("Tab", Plain.Card);
        var tab = face.SceneObject.Add<UiPremiumShopTab>();
        // The text begins at 58 to clear the icon: 16 margin + 32 icon + 10 gap. In the tab's
        // height of 56 the icon ends at 42 and the line spans 50 to 54.
        tab.Wire(
            face.SceneObject.Add<Toggle>(),
            face.AddText("Name", "", weight: FontWeight.Bold).Fill(new Insets(58, 0, Plain.Gap, 4)),
            face.AddIcon("Icon", null).AtLeft(Plain.Margin, 32).AtTop(10, 32));
        tab.LineImage = face.AddImage("Line", Sprite.Rounded(2), Plain.Quiet).FillWidth(Plain.Gap).AtBottom(2, 4);
        (tab.SelectColor, tab.UnselectColor) = (Plain.Highlight, Plain.Quiet);
        return face.SceneObject;
    }

    private static SceneObject BuildBody(Transform? parent)
    {
        var list = parent!.AddScrollView("Body", Plain.Gap);
        // Items go into the scroll view's content, not the view itself, so that they scroll.
        list.SceneObject.Add<UiPremiumShopTabBody>().Wire(list.Content.SceneObject, new Template(BuildItem));
        return list.SceneObject;
    }

    private static SceneObject BuildItem(Transform? parent)
    {
        var card = parent!.AddCard("Item").Tall(ItemHeight);
        // The button gets no action here; it is handed to the item below. Its caption label
        // doubles as the price label, so a price set there replaces the word "Buy".
        var buy = card.AddButton("Buy", Plain.Accent, onClick: null).AtRight(Plain.Margin, 130).Tall(48);
        card.SceneObject.Add<UiPremiumShopItem>().Wire(
            name: card.AddText("Name", "", weight: FontWeight.Bold).AtLeft(88, 260).AtTop(18, 28),
            description: card.AddNote("Description", "").AtLeft(88, 260).AtTop(46, 24),
            price: buy.SceneObject.GetInChildren<Label>(),
            icon: card.AddIcon("Icon", null).AtLeft(Plain.Margin, 56).Tall(56),
            buy);
        return card.SceneObject;
    }
}
