/*
 * Assembles the shop's tiles in code. BuildHolder wraps two calls of BuildTile in templates that
 * differ in picture, name, button style and note, and each call gives a tile with its ShopItem,
 * its labels and an owned marker. ShopItem.Init later writes one offer text to the hidden label
 * and shows or hides the marker, and OfferSplitter copies the two halves of that text to the
 * visible description and price tag.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Audio;
using Ferrowick.Game.Theme;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Shop;

/// <summary>Builds the <see cref="UIPrefabsHolder"/> and the shop's two kinds of tile.</summary>
internal static class ShopItemTemplates
{
    private const float Padding = 20;
    private const float PictureSide = 124;

    public static void BuildHolder(SceneObject root) => root.Add<UIPrefabsHolder>(holder =>
    {
        holder.ShopItem_NoAds = new Template(parent =>
            BuildTile(parent, Pictures.NoAds, "shop_no_ads_name", ButtonStyle.Shop, "shop_no_ads_note"));
        holder.ShopItem_Premium = new Template(parent =>
            BuildTile(parent, Pictures.Star, "shop_premium_name", ButtonStyle.Accent, noteKey: null));
    });

    private static SceneObject BuildTile(
        Transform? parent, Sprite picture, string nameKey, ButtonStyle style, string? noteKey)
    {
        var root = UiRect.Create(nameKey, parent)
            .AsColumn(spacing: 14, new Insets(Padding, Padding, Padding, Padding + 5));
        var tile = root.SceneObject.Add<ShopItem>();
        root.AddPanel("Panel").OutsideLayout();
        // The tile as a whole and its Buy button both lead to Click, so a tap on either raises
        // OnClicked.
        root.AsButton(tile.Click).SceneObject.Add<UISoundEffect>();

        var head = root.AddRect("Head").Tall(PictureSide);
        head.AddSlot("Picture").AtLeft(0, PictureSide).AddIcon("Icon", picture).Sized(96, 96).Shifted(up: -2);
        // The left inset of 124 + 20 = 144 keeps the texts clear of the picture.
        var texts = head.AddRect("Texts").Fill(new Insets(PictureSide + Padding, 0, 0, 0))
            .AsColumn(spacing: 4, alignment: Align.Left);
        texts.AddCaption(nameKey, LabelStyle.Heading).Tall(46).Aligned(Align.Left).OnOneLine();
        var description = texts.AddText("Description", LabelStyle.Body).Aligned(Align.Left);
        if (noteKey is not null)
            root.AddCaption(noteKey, LabelStyle.Note).Aligned(Align.Left);

        var foot = root.AddRect("Foot").Tall(style.Height);
        var priceTag = foot.AddBlankButton("Buy", style, tile.Click);
        tile._isPurchased = AddOwnedMarker(foot);
        // ShopItem.Init writes here, so the label must exist though it is inactive. Given the
        // description 'Stars' and the price '5', it holds both with the separator between them,
        // and the splitter puts 'Stars' above and '5' on the button.
        tile._amount = root.AddText("Offer", LabelStyle.Body).Inactive();
        root.SceneObject.Add<OfferSplitter>(splitter =>
            (splitter.Offer, splitter.Description, splitter.Price) = (tile._amount, description, priceTag.Caption));
        return root.SceneObject;
    }

    // It covers the price tag, which says nothing to an owner.
    private static SceneObject AddOwnedMarker(UiRect foot)
    {
        var marker = foot.AddBox("Owned", Colors.Row, Metrics.ControlRadius).Fill(-1)
            .AsRow(spacing: 10, alignment: Align.Center);
        marker.AddIcon("Tick", Pictures.Tick).Sized(32, 32);
        marker.AddCaption("shop_owned", LabelStyle.Strong.At(26).In(Colors.FreeCell)).OnOneLine();
        return marker.SceneObject;
    }
}
