using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Fades, locks or lets the pointer through everything on its object and below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Note(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Whether the controls in the group respond.</summary>
    public bool IsInteractable { get; set => Note(ref field, value); } = true;

    /// <summary>Whether the graphics in the group can be hit by the pointer.</summary>
    public bool BlocksPointer { get; set => Note(ref field, value); } = true;

    private static void Note<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        SceneChanges.Note();
    }
}
