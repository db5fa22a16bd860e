using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>Shows the item to craft, and how many of it the recipe yields.</summary>
public sealed class GuessSlotView : Component
{
    internal Image _icon = null!;
    internal Label _countText = null!;

    public void SetItem(Sprite? icon, int amount)
    {
        _icon.Sprite = icon;
        _icon.Enabled = icon is not null;
        _countText.SetNumber(amount);
        _countText.Enabled = amount > 1;
    }

    public void Clear() => SetItem(null, 0);
}
