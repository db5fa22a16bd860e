using System.Runtime.InteropServices;

namespace Tessel.UI;

/// <summary>The graphics that have repainted since the canvases last looked, each once.</summary>
/// <remarks>
/// A repaint changes only the graphic's own pixels. While nothing else has changed, the canvases redraw the areas of
/// these graphics and leave the rest of their display list as it is.
/// </remarks>
internal static class Repaints
{
    private static readonly List<Graphic> Pending = [];

    public static bool IsEmpty => Pending.Count == 0;

    public static ReadOnlySpan<Graphic> Graphics => CollectionsMarshal.AsSpan(Pending);

    public static void Note(Graphic graphic)
    {
        if (graphic.IsRepaintPending)
            return;

        graphic.IsRepaintPending = true;
        Pending.Add(graphic);
    }

    public static void Clear()
    {
        foreach (var graphic in Pending)
            (graphic.IsRepaintPending, graphic.RepaintsWhole) = (false, false);
        Pending.Clear();
    }
}
