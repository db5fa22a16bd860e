/*
 * Offers each interface picture as a property that looks its name up in the shipped IconLibrary on
 * every read. The library loads at the first use of Shipped, so reading a property may be what
 * brings up a mistake in the art files.
 */
using Tessel.Graphics;

namespace Ferrowick.Game.Art;

/// <summary>The pictures of the interface, in the style of the items.</summary>
public static class Pictures
{
    public static Sprite Heart => Named("heart");
    public static Sprite Energy => Named("energy");
    public static Sprite CrownGold => Named("crown_gold");
    public static Sprite CrownSilver => Named("crown_silver");
    public static Sprite CrownBronze => Named("crown_bronze");
    public static Sprite CrownWhite => Named("crown_white");
    public static Sprite Star => Named("star");
    public static Sprite Tick => Named("tick");
    public static Sprite Cross => Named("cross");
    public static Sprite Gear => Named("gear");
    public static Sprite Speaker => Named("speaker");
    public static Sprite SpeakerOff => Named("speaker_off");
    public static Sprite VideoAd => Named("video_ad");
    public static Sprite NoAds => Named("no_ads");
    public static Sprite ShopChest => Named("shop_chest");
    public static Sprite Warning => Named("warning");
    public static Sprite Pencil => Named("pencil");

    /// <summary>
    /// The name must match a row of interface.txt. The compiler cannot check this, so rename the
    /// two together.
    /// </summary>
    private static Sprite Named(string name) => IconLibrary.Shipped.Interface[name];
}
