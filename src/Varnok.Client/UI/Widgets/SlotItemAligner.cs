using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>Keeps each of its children on the slot of the same index.</summary>
public class SlotItemAligner : Component
{
    private List<Transform> _slots = [];
    private bool _setSize;
    private List<Transform>? _overridenSlots;

    /// <summary>The slots in use unless they are overridden.</summary>
    public List<Transform> Slots { get => _slots; set => _slots = value; }

    /// <summary>Whether a child also takes its slot's size; both must then be rectangles.</summary>
    public bool SetSize { set => _setSize = value; }

    /// <summary>Aligns to other slots from now on; null or an empty list returns to <see cref="Slots"/>.</summary>
    public void OverrideSlots(List<Transform>? slots)
    {
        _overridenSlots = slots;
        Align();
    }

    public void Align()
    {
        var slots = _overridenSlots is { Count: > 0 } ? _overridenSlots : _slots;
        var children = Transform.Children;
        for (var i = 0; i < Math.Min(children.Length, slots.Count); i++)
        {
            children[i].Position = slots[i].Position;
            children[i].Rotation = slots[i].Rotation;
            if (_setSize)
                children[i].UiRect.Size = slots[i].UiRect.Size;
        }
    }

    protected override void Update() => Align();

    protected override void LateUpdate() => Align();
}
