using System.Numerics;
using Tessel.Scenes;

namespace Tessel.Input;

/// <summary>The pointer at the moment of an event, in pixels from the bottom left of the screen.</summary>
public readonly record struct PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>How far the pointer has moved: for a drag event since the one before, else in this frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>The object being dragged, if any.</summary>
    public SceneObject? Dragged { get; init; }

    public bool IsDragging => Dragged is not null;
}
