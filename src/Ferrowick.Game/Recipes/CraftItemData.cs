using Tessel.Graphics;

namespace Ferrowick.Game.Recipes;

/// <summary>An item. Two with the same id are equal, whatever their icons.</summary>
public sealed class CraftItemData(string itemId, Sprite? icon) : IEquatable<CraftItemData>
{
    private readonly string _itemId = itemId;
    private readonly Sprite? _icon = icon;

    /// <summary>Also the key of the item's name in the texts.</summary>
    public string ItemId => _itemId;

    public Sprite? Icon => _icon;

    public bool IsValid => _icon is not null;

    public bool Equals(CraftItemData? other) => other is not null && _itemId == other._itemId;

    public override bool Equals(object? obj) => Equals(obj as CraftItemData);

    public override int GetHashCode() => _itemId.GetHashCode();

    public override string ToString() => _itemId;
}
