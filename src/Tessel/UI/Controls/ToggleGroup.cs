using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Selected => _toggles.Find(static toggle => toggle.IsOn);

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
