using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>A component whose object has a <see cref="UI.UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect UiRect => SceneObject.UiRect;

    /// <summary>Says that the size this component asks for may have changed. Safe in a constructor.</summary>
    protected void InvalidateLayout() => (SceneObject?.Transform as UiRect)?.InvalidateLayout();

    /// <summary>Stores a value that bears on the layout. Returns whether it differs from the old one.</summary>
    protected bool SetAndRelayout<T>(ref T current, T value)
    {
        if (!Replace(ref current, value))
            return false;

        InvalidateLayout();
        return true;
    }

    /// <summary>Stores a value that bears on what the canvas shows, for it to notice.</summary>
    protected static void SetAndNote<T>(ref T current, T value)
    {
        if (Replace(ref current, value))
            SceneChanges.Note();
    }

    /// <summary>Stores a value. Returns whether it differs from the old one.</summary>
    protected static bool Replace<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;

        current = value;
        return true;
    }
}
