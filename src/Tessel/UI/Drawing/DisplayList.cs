using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tessel.Graphics;

namespace Tessel.UI;

/// <summary>Every active graphic of a frame, from the bottom to the top.</summary>
internal sealed class DisplayList : IDisposable
{
    private readonly List<DisplayItem> _items = [];
    private readonly List<Range> _itemsByCanvas = [];
    private readonly CurvedEdges _edges = new();

    private ReadOnlySpan<DisplayItem> Items => CollectionsMarshal.AsSpan(_items);

    public void Collect(List<Canvas> canvasesInOrder)
    {
        _items.Clear();
        _itemsByCanvas.Clear();
        foreach (var canvas in canvasesInOrder)
        {
            var first = _items.Count;
            DisplayCollector.Collect(canvas, _items);
            _itemsByCanvas.Add(first.._items.Count);
        }
    }

    public void Dispose() => _edges.Dispose();

    /// <summary>Adds the pixels that may differ between the two lists' pictures to <paramref name="changed"/>.</summary>
    public void AddChangesSince(DisplayList earlier, ChangedAreas changed)
    {
        var now = Items;
        var then = earlier.Items;

        // Graphics are paired up from both ends; whatever is left in the middle came, went or changed places.
        for (; !now.IsEmpty && !then.IsEmpty && now[0].Graphic == then[0].Graphic; now = now[1..], then = then[1..])
            AddDifference(changed, now[0], then[0]);
        for (; !now.IsEmpty && !then.IsEmpty && now[^1].Graphic == then[^1].Graphic; now = now[..^1], then = then[..^1])
            AddDifference(changed, now[^1], then[^1]);
        foreach (ref readonly var item in now)
            changed.Add(item.Area);
        foreach (ref readonly var item in then)
            changed.Add(item.Area);
    }

    /// <summary>Adds the pixels of a graphic that has repainted, where nothing else has changed, and notes its look.</summary>
    public void AddRepaint(Graphic graphic, ChangedAreas changed)
    {
        // A graphic that is not in the list does not show, and its repaint changes nothing.
        var items = CollectionsMarshal.AsSpan(_items);
        var index = graphic.DisplayIndex;
        if ((uint)index >= (uint)items.Length || items[index].Graphic != graphic)
            return;

        ref var item = ref items[index];
        var area = DisplayCollector.AreaOf(graphic, item.Size, item.ToSurface, item.Clip, item.Opacity);
        if (area == item.Area)
        {
            changed.Add(SKRectI.Intersect(area, DisplayCollector.PixelsOf(graphic.RepaintedInk(item), item.ToSurface)));
        }
        else
        {
            changed.Add(item.Area);
            changed.Add(area);
        }

        item = item with { Revision = graphic.Revision, Area = area };
    }

    /// <summary>Grows a box of the picture until drawing it alone cuts through no curved edge of what it shows.</summary>
    public SKRectI Widen(SKRectI box)
    {
        // A box that grows may reach graphics that it missed before, the ones earlier in the list too.
        for (var before = SKRectI.Empty; box != before;)
        {
            before = box;
            foreach (ref readonly var item in Items)
            {
                if (item.Area.IntersectsWith(box) && !box.Contains(item.Area))
                    box = _edges.Widen(box, item);
            }
        }

        return box;
    }

    /// <summary>Draws the graphics of one of the canvases that were collected, where they meet the canvas's clip.</summary>
    public void Draw(int canvasIndex, SKCanvas canvas, SKPaint paint)
    {
        var wanted = canvas.DeviceClipBounds;
        foreach (ref readonly var item in Items[_itemsByCanvas[canvasIndex]])
        {
            if (!item.Area.IsEmpty && item.Area.IntersectsWith(wanted))
                Draw(item, canvas, paint);
        }
    }

    public Graphic? HitTest(Vector2 screenPoint)
    {
        var pixel = screenPoint with { Y = Canvas.ScreenSize.Y - screenPoint.Y };
        var items = Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item is { BlocksPointer: true, Graphic.IsActiveAndEnabled: true }
                && ((SKRect)item.Clip).Contains(pixel.X, pixel.Y)
                && Matrix3x2.Invert(item.ToSurface, out var toGraphic)
                && new Rect(Vector2.Zero, item.SnappedSize).Contains(Vector2.Transform(pixel, toGraphic)))
            {
                return item.Graphic;
            }
        }

        return null;
    }

    private static void AddDifference(ChangedAreas changed, in DisplayItem now, in DisplayItem then)
    {
        if (now == then)
            return;

        changed.Add(now.Area);
        changed.Add(then.Area);
    }

    private static void Draw(in DisplayItem item, SKCanvas canvas, SKPaint paint)
    {
        var saveCount = canvas.Save();
        try
        {
            // Keeping a graphic to its area means that one which strays leaves no trail behind.
            canvas.ClipRect(item.Area);
            canvas.Concat(item.SurfaceMatrix);
            item.Graphic.Render(canvas, item, paint);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            canvas.RestoreToCount(saveCount);
        }
    }
}
