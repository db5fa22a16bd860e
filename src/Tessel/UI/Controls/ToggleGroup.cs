using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Keeps at most one of its toggles on. A click does not switch that one off.</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private readonly List<Toggle> _toggles = [];

    internal void Add(Toggle toggle)
    {
        if (_toggles.Contains(toggle))
            return;

        _toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var other in _toggles.FindAll(toggle => toggle != chosen))
            other.IsOn = false;
    }
}
