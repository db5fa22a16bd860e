/*
 * Draws a line of text being edited and turns screen points into indexes. An index names a gap
 * between cells, from 0 before the first to the cell count after the last. CaretX gives the place
 * of such a gap, both for IndexAt and for what Draw paints from Marks: the selection beneath the
 * glyphs, the composition underline and the caret above them.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Text;

/// <summary>The one line of a <see cref="TextField"/>, with its caret, selection and composition underline.</summary>
public sealed class EditableLabel : Label
{
    private const float StrokeEms = 0.08f;

    public EditableLabel()
    {
        // IndexAt compares x alone and Draw uses one top and bottom for all marks, which holds
        // only while the text stays on one line.
        Wraps = false;
        Alignment = Align.Left;
    }

    public Color SelectionColor { get; set => SetAndRepaint(ref field, value); } = Color.Hex(0x4A90E2, 0.6f);

    [field: NotCopied]
    internal EditMarks Marks { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The place between two clusters that is nearest to a point of the screen.</summary>
    internal int IndexAt(Vector2 screenPoint)
    {
        var x = UiRect.ScreenToLocal(screenPoint).X - UiRect.LocalRect.Min.X;
        var block = Arranged(UiRect.Size);
        var cells = Shaped.Cells;
        var nearest = 0;
        for (var index = 1; index <= cells.Length; index++)
        {
            // A cluster can span several cells and must not be split. If clusters start at cells
            // 0, 1 and 3 of four, the candidates are 0, 1, 3 and 4.
            var isBoundary = index == cells.Length || cells[index].StartsCluster;
            if (isBoundary && Math.Abs(CaretX(block, index) - x) < Math.Abs(CaretX(block, nearest) - x))
                nearest = index;
        }

        return nearest;
    }

    /// <summary>
    /// The marks can reach beyond the glyphs, and an empty text still shows a caret, so the bounds
    /// also take in the whole box, widened by the font size.
    /// </summary>
    protected override SKRect GetInkBounds(Vector2 size) =>
        SKRect.Union(base.GetInkBounds(size), SKRect.Inflate(SKRect.Create(size.X, size.Y), FontSize, FontSize));

    protected override void Draw(in DrawContext context)
    {
        var block = Arranged(context.Size);
        var height = block.FontSize * ShapedText.LineHeight;
        // Without lines there are no bounds to centre on, so the alignment places the caret:
        // height 20 in a box of 40 with Alignment.Y 0.5 gives 10.
        var top = context.Snap(block.Lines.IsEmpty ? (context.Size.Y - height) * (1 - Alignment.Y)
            : block.Bounds.MidY - height / 2);
        var bottom = top + context.Snap(height);
        // Snapping may round a thin stroke to zero, so it is kept at least one pixel wide.
        var stroke = Math.Max(context.Snap(block.FontSize * StrokeEms), 1 / context.PixelsPerUnit);

        context.Paint.Color = SelectionColor * context.Tint;
        FillRange(Marks.Selected, top, bottom, context);
        base.Draw(context);
        context.Paint.Color = context.Color;
        FillRange(Marks.Composing, bottom - stroke, bottom, context);
        if (Marks.Caret is { } caret)
            context.DrawRect(SKRect.Create(SnappedX(caret, context), top, stroke, bottom - top));
    }

    private void FillRange((int Start, int End) range, float top, float bottom, in DrawContext context)
    {
        if (range.Start == range.End)
            return;

        var box = new SKRect(SnappedX(range.Start, context), top, SnappedX(range.End, context), bottom);
        // In right-to-left text the start can lie to the right of the end, so the edges are put in
        // order.
        context.DrawRect(box.Standardized);
    }

    // Spaces at the end may hang over the edge; the marks do not follow them there.
    private float SnappedX(int index, in DrawContext context) =>
        context.Snap(Math.Min(CaretX(Arranged(context.Size), index), context.Size.X));

    /// <summary>The caret stands on the far side of the character before it, whichever way that is written.</summary>
    private float CaretX(TextBlock block, int index)
    {
        var cells = Shaped.Cells;
        if (cells.IsEmpty)
            return block.Bounds.Left;

        var beside = Math.Clamp(index - 1, 0, cells.Length - 1);
        // With a cell at x 0, advance 0.5 and font size 20, index 1 gives 10 if the cell runs left
        // to right and 0 if not. Index 0 has no cell before it and takes the opposite side of the
        // first.
        var isOnItsRight = index > 0 != cells[beside].IsRightToLeft;
        return block.Origins[beside].X + (isOnItsRight ? cells[beside].Advance * block.FontSize : 0);
    }
}
