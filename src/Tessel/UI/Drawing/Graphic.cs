using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Something drawn in a rectangle below a canvas, which the pointer can hit.</summary>
/// <remarks>
/// Moving, resizing, fading and switching are noticed by the canvas. For any other change of its picture a subclass
/// calls <see cref="Repaint"/>.
/// </remarks>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set => SetAndRepaint(ref field, value); } = Color.White;

    /// <summary>Multiplies all that is drawn, so that a control's look can dim it and leave its colours be.</summary>
    public Color Tint { get; set => SetAndRepaint(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the pointer can hit the rectangle, however transparent the graphic is.</summary>
    public bool BlocksPointer { get; set => SetAndNote(ref field, value); } = true;

    internal int Revision { get; private set; }

    /// <summary>Where the graphic was in the display list that was collected last, if it was there.</summary>
    [field: NotCopied]
    internal int DisplayIndex { get; set; } = -1;

    /// <summary>Whether the graphic has repainted since the canvases last looked.</summary>
    [field: NotCopied]
    internal bool IsRepaintPending { get; set; }

    /// <summary>Whether one of those repaints may have changed any of its pixels, not just a part it could name.</summary>
    [field: NotCopied]
    internal bool RepaintsWhole { get; set; }

    /// <summary>Has the graphic drawn again at the end of this frame.</summary>
    public void Repaint()
    {
        RepaintsWhole = true;
        RepaintPart();
    }

    /// <summary>The part of its box that the graphic's repaints since the canvases last looked may have changed.</summary>
    internal SKRect RepaintedInk(in DisplayItem item)
    {
        var ink = InkBounds(item.Size);
        return RepaintsWhole ? ink : SKRect.Intersect(ink, GetRepaintedBounds(item));
    }

    internal SKRect InkBounds(Vector2 size) => GetInkBounds(size);

    internal void Render(SKCanvas canvas, in DisplayItem item, SKPaint paint) =>
        Draw(ContextFor(canvas, edges: null, item, paint));

    /// <summary>Runs <see cref="Draw"/> through a canvas that draws nothing, telling the edges what it would draw.</summary>
    internal void Describe(SKCanvas canvas, CurvedEdges edges, in DisplayItem item, SKPaint paint) =>
        Draw(ContextFor(canvas, edges, item, paint));

    /// <summary>Draws the graphic, through the context's calls alone. It runs when its part of the screen has changed,
    /// and before a part of the screen is drawn that cuts through it.</summary>
    protected abstract void Draw(in DrawContext context);

    /// <summary>The box that <see cref="Draw"/> is kept to, in its space. It is asked for in every frame.</summary>
    protected virtual SKRect GetInkBounds(Vector2 size) => SKRect.Create(size.X, size.Y);

    /// <summary>Has the graphic drawn again, for a change that <see cref="GetRepaintedBounds"/> can bound.</summary>
    private protected void RepaintPart()
    {
        Revision++;
        Repaints.Note(this);
    }

    /// <summary>Bounds the changes made through <see cref="RepaintPart"/>, in the space of <see cref="Draw"/>.</summary>
    /// <param name="item">How the graphic appears, which no other change has touched since.</param>
    private protected virtual SKRect GetRepaintedBounds(in DisplayItem item) => GetInkBounds(item.Size);

    private DrawContext ContextFor(SKCanvas canvas, CurvedEdges? edges, in DisplayItem item, SKPaint paint)
    {
        var tint = Tint.Faded(item.Opacity);
        var color = Color * tint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        return new DrawContext(canvas, edges)
        {
            Paint = paint,
            Size = item.Size,
            Bounds = SKRect.Create(item.SnappedSize.X, item.SnappedSize.Y),
            Tint = tint,
            Color = color,
            PixelsPerUnit = item.CanvasScale,
            IsPixelAligned = item.IsPixelAligned,
        };
    }

    /// <summary>Stores a value that bears on the picture. Returns whether it differs from the old one.</summary>
    protected bool SetAndRepaint<T>(ref T current, T value)
    {
        if (!Replace(ref current, value))
            return false;

        Repaint();
        return true;
    }

    protected override void OnEnabled() => InvalidateIfMeasured();

    protected override void OnDisabled() => InvalidateIfMeasured();

    private void InvalidateIfMeasured()
    {
        if (this is ILayoutContent)
            InvalidateLayout();
    }
}
