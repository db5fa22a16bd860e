using SkiaSharp;

namespace Tessel.Graphics;

/// <summary>The boxes of pixels that have changed in a frame, kept apart where that leaves less to draw.</summary>
internal sealed class ChangedAreas
{
    /// <summary>More boxes than this cost more to clip to and to hand to the screen than they save.</summary>
    public const int MostBoxes = 8;

    // Each box costs a clip, a pass over the list of graphics and a copy to the screen: about this many pixels' worth.
    private const long BoxCostPixels = 64 * 64;

    private readonly SKRectI[] _boxes = new SKRectI[MostBoxes];

    public ReadOnlySpan<SKRectI> Boxes => _boxes.AsSpan(0, Count);

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public void Add(SKRectI box)
    {
        if (box.IsEmpty)
            return;

        // A merged box may reach others, so merging goes on until it pays no more or there is room.
        while (Count > 0)
        {
            var (best, growth) = CheapestMerge(box);
            if (growth > BoxCostPixels && Count < MostBoxes)
                break;

            box = SKRectI.Union(_boxes[best], box);
            _boxes[best] = _boxes[--Count];
        }

        _boxes[Count++] = box;
    }

    /// <summary>Puts a larger box in the place of one, merging it with others as <see cref="Add"/> does.</summary>
    public void Replace(int index, SKRectI larger)
    {
        _boxes[index] = _boxes[--Count];
        Add(larger);
    }

    /// <summary>Whether drawing the boxes apart costs more than drawing the whole picture of this size.</summary>
    public bool CostMoreThanAll(SKSizeI picture)
    {
        var cost = 0L;
        foreach (var box in Boxes)
            cost += PixelsIn(box) + BoxCostPixels;
        return cost >= (long)picture.Width * picture.Height;
    }

    public void Clear() => Count = 0;

    private static long PixelsIn(SKRectI box) => (long)box.Width * box.Height;

    // What merging adds to the pixels drawn; below zero where the boxes overlap.
    private (int Index, long Growth) CheapestMerge(SKRectI box)
    {
        var (best, leastGrowth) = (0, long.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            var growth = PixelsIn(SKRectI.Union(_boxes[i], box)) - PixelsIn(_boxes[i]) - PixelsIn(box);
            if (growth < leastGrowth)
                (best, leastGrowth) = (i, growth);
        }

        return (best, leastGrowth);
    }
}
