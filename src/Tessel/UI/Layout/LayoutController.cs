/*
 * Caches the size last arranged for; the layout pass compares it with the current one, and
 * MarkDirty clears it to null, which equals no size.
 */
using System.Numerics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>A component that arranges rectangles, again only when its size or something it measured changes.</summary>
public abstract class LayoutController : UiComponent
{
    [NotCopied] private Vector2? _arrangedSize;

    internal void MarkDirty()
    {
        _arrangedSize = null;
        SceneChanges.NoteLayout();
    }

    internal void ArrangeIfDirty()
    {
        if (_arrangedSize == UiRect.Size)
            return;

        try
        {
            Arrange();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        // Reached after an exception too, so a failing arrangement is not retried until the size
        // changes or MarkDirty runs.
        _arrangedSize = UiRect.Size;
    }

    protected abstract void Arrange();

    protected override void OnEnabled() => InvalidateLayout();

    protected override void OnDisabled() => InvalidateLayout();
}
