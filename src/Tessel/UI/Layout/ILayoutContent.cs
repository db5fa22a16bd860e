namespace Tessel.UI;

/// <summary>A component that knows how much room it wants. It invalidates the layout when that changes.</summary>
public interface ILayoutContent
{
    /// <summary>The width wanted if there were no limit.</summary>
    float MeasureWidth();

    /// <summary>The height wanted at the given width.</summary>
    float MeasureHeight(float width);
}
