/*
 * Turns the tree under one canvas into a flat list of display items, in the order they are drawn.
 * The walk goes down from the canvas's node, and each call hands its children the transform to
 * surface pixels, the clip and the group effect built up so far. Every enabled graphic it meets
 * becomes an item, appended to a list that several canvases share. The functions that work out
 * pixel areas also serve repaints and the widening of redrawn boxes, so all of them use the same
 * margins.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Walks one canvas and notes how each of its graphics appears.</summary>
internal readonly struct DisplayCollector(Canvas canvas, List<DisplayItem> items)
{
    /// <summary>
    /// With a canvas scale of 1.5, a graphic scaled by 1.50005 still counts as unscaled.
    /// </summary>
    private const float ScaleTolerance = 1e-4f;

    private readonly float _canvasScale = canvas.PixelsPerUnit;

    public static void Collect(Canvas canvas, List<DisplayItem> items)
    {
        var parent = canvas.Transform.Parent;
        if (IsHidden(parent))
            return;

        var screen = Canvas.ScreenSize;
        // World Y points up and surface Y down: on a screen 1080 high, Y 1080 lands on row 0.
        var worldToSurface = new Matrix3x2(1, 0, 0, -1, 0, screen.Y);
        new DisplayCollector(canvas, items).Visit(
            canvas.Transform,
            UiRect.Flatten(parent?.LocalToWorld ?? Matrix4x4.Identity) * worldToSurface,
            SKRectI.Create((int)screen.X, (int)screen.Y),
            GroupEffect.On(parent));
    }

    /// <summary>The pixels that drawing the graphic may touch; empty when nothing shows.</summary>
    public static SKRectI AreaOf(Graphic graphic, Vector2 size, in Matrix3x2 toSurface, SKRectI clip, float opacity)
    {
        return opacity > 0 && graphic.InkBounds(size) is { Width: > 0, Height: > 0 } ink
            ? SKRectI.Intersect(PixelsOf(ink, toSurface), clip)
            : SKRectI.Empty;
    }

    /// <summary>The pixels that drawing within a box of the graphic's space may touch.</summary>
    public static SKRectI PixelsOf(SKRect box, in Matrix3x2 toSurface)
    {
        if (box is not { Width: > 0, Height: > 0 })
            return SKRectI.Empty;

        return PixelsAround(ToSkia(new Rect(new Vector2(box.Left, box.Top), new Vector2(box.Width, box.Height))
            .Transformed(toSurface)));
    }

    /// <summary>The pixels that drawing within a box of the surface may touch.</summary>
    public static SKRectI PixelsAround(SKRect pixels)
    {
        // The margin is for smoothed edges and for the snapping.
        pixels.Inflate(2, 2);
        // Truncating takes less than a pixel off a side, so over one pixel of margin remains: a
        // right side of 10.3 grows to 12.3 and ends at 12.
        return SKRectI.Truncate(pixels);
    }

    /// <summary>
    /// A disabled canvas anywhere above hides this one too, so the search climbs to the root.
    /// </summary>
    private static bool IsHidden(Transform? node) =>
        node is not null && (node.SceneObject.Get<Canvas>() is { Enabled: false } || IsHidden(node.Parent));

    private static SKRect ToSkia(Rect box) => SKRect.Create(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y);

    // Edges often fall on half pixels. The nudge sends them all the same way, whatever their rounding errors.
    private static Vector2 Round(Vector2 pixels) => Vector2.Round(pixels + new Vector2(0.01f));

    private void Visit(Transform node, in Matrix3x2 parentToSurface, SKRectI clip, GroupEffect groups)
    {
        var components = node.SceneObject.Components;
        Mask? mask = null;
        foreach (var component in components)
        {
            // A nested canvas ends the walk for its whole branch, as it is collected by a call of
            // its own.
            if (component is Canvas nested && nested != canvas)
                return;
            if (component is CanvasGroup group)
                groups = groups.Within(group);
            else if (component is Mask { Enabled: true } found)
                mask = found;
        }

        var toSurface = UiRect.Flatten(node.LocalToParent) * parentToSurface;
        if (node is UiRect rect)
        {
            foreach (var component in components)
            {
                // Graphics with an empty area are listed too, since a later repaint may give them
                // one.
                if (component is Graphic { IsActiveAndEnabled: true } graphic)
                    items.Add(Describe(graphic, rect.LocalRect, toSurface, clip, groups));
            }

            if (mask is not null)
            {
                var window = rect.LocalRect.Shrunk(mask.Padding).Transformed(toSurface);
                var (min, max) = (Round(window.Min), Round(window.Max));
                // Narrowed only after the node's own graphics are noted, so a mask cuts its
                // children and not its own object.
                clip = SKRectI.Intersect(clip, new SKRectI((int)min.X, (int)min.Y, (int)max.X, (int)max.Y));
            }
        }

        foreach (var child in node.Children)
        {
            if (child.SceneObject.IsActiveInHierarchy)
                Visit(child, toSurface, clip, groups);
        }
    }

    private DisplayItem Describe(
        Graphic graphic, Rect box, in Matrix3x2 rectToSurface, SKRectI clip, GroupEffect groups)
    {
        var size = Vector2.Max(box.Size, Vector2.Zero);
        // Drawing space starts at the box's top left with Y down; this flip and the surface's
        // cancel out, leaving M22 positive when upright.
        var toSurface = new Matrix3x2(1, 0, 0, -1, box.Min.X, box.Max.Y) * rectToSurface;
        var snappedSize = size;

        // What is neither turned nor scaled is put on whole pixels, where its edges are sharp and cheap to draw.
        var isAligned = toSurface is { M12: 0, M21: 0 }
            && Math.Abs(toSurface.M11 - _canvasScale) < ScaleTolerance
            && Math.Abs(toSurface.M22 - _canvasScale) < ScaleTolerance;
        if (isAligned)
        {
            // Must come before the translation is rounded. At scale 1, a start of 10.4 and width
            // of 20.3 end at 30.7, giving 10 to 31 and a snapped width of 21.
            var farCorner = Round(Vector2.Transform(size, toSurface));
            toSurface.Translation = Round(toSurface.Translation);
            snappedSize = (farCorner - toSurface.Translation) / _canvasScale;
        }

        // The item is added right after this returns, so the count is its index, by which a
        // repaint finds it.
        graphic.DisplayIndex = items.Count;
        return new DisplayItem
        {
            Graphic = graphic,
            Revision = graphic.Revision,
            ToSurface = toSurface,
            Size = size,
            SnappedSize = snappedSize,
            IsPixelAligned = isAligned,
            CanvasScale = _canvasScale,
            Opacity = groups.Alpha,
            Clip = clip,
            Area = AreaOf(graphic, size, toSurface, clip, groups.Alpha),
            BlocksPointer = graphic.BlocksPointer && groups.BlocksPointer,
        };
    }
}
