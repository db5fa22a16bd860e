using Tessel.Graphics;
using Tessel.Scenes;

namespace Ferrowick.Game.Recipes.IconSets;

/// <summary>A set of item sprites, some of which go by an older name than their item's id.</summary>
public class IconsContainerBase : Component
{
    private readonly Dictionary<string, string> _iconsMapping = new()
    {
        ["anvil"] = "anvil",
        ["birch_slab"] = "woodSingleSlab_2",
        ["brick"] = "brick_i",
        ["bricks"] = "brick",
        ["crafting_table"] = "workbench",
        ["golden_apple"] = "appleGold",
        ["white_wool"] = "cloth_0",
    };

    private Sprite[] _icons = [];

    /// <summary>Fills the set with icons that are named after their items, giving each its name in the set.</summary>
    public void SetIcons(IEnumerable<Sprite> itemIcons) => _icons =
    [
        .. itemIcons.Select(icon =>
            new Sprite(SpriteNameOf(icon.Name), () => icon.Texture) { IsPixelArt = icon.IsPixelArt }),
    ];

    /// <summary>The item's sprite, if the set has one.</summary>
    public Sprite? GetByName(string itemId)
    {
        var name = SpriteNameOf(itemId.Trim());
        return Array.Find(_icons, icon => icon.Name == name);
    }

    private string SpriteNameOf(string itemId) => _iconsMapping.GetValueOrDefault(itemId, itemId);
}
