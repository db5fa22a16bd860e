using System.Numerics;

namespace Tessel.Hosting;

/// <summary>Something that happened to the window or an input device. Its kind says which members are set.</summary>
public readonly record struct HostEvent(HostEventKind Kind)
{
    /// <summary>Where the pointer is, in surface pixels from the top left corner.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Wheel notches: positive y is away from the user, positive x to the right.</summary>
    public Vector2 Wheel { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    /// <summary>Whether a key press comes from the key being held.</summary>
    public bool IsRepeat { get; init; }

    /// <summary>The text entered, or the whole text being composed.</summary>
    public string Text { get => field ?? ""; init; }

    /// <summary>The caret's index within the text being composed.</summary>
    public int CompositionCaret { get; init; }
}
