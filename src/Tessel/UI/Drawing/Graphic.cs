using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;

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
    internal int DisplayIndex { get; set; } = -1;

    internal bool IsRepaintPending { get; set; }

    /// <summary>Has the graphic drawn again at the end of this frame.</summary>
    public void Repaint()
    {
        Revision++;
        Repaints.Note(this);
    }

    internal SKRect InkBounds(Vector2 size) => GetInkBounds(size);

    internal void Render(SKCanvas canvas, in DisplayItem item, SKPaint paint)
    {
        var tint = Tint.Faded(item.Opacity);
        var color = Color * tint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color;
        Draw(new DrawContext
        {
            Canvas = canvas,
            Paint = paint,
            Size = item.Size,
            Bounds = SKRect.Create(item.SnappedSize.X, item.SnappedSize.Y),
            Tint = tint,
            Color = color,
            PixelsPerUnit = item.CanvasScale,
            IsPixelAligned = item.IsPixelAligned,
        });
    }

    /// <summary>Draws the graphic. It runs only when its part of the screen has changed.</summary>
    protected abstract void Draw(in DrawContext context);

    /// <summary>The box that <see cref="Draw"/> is kept to, in its space. It is asked for in every frame.</summary>
    protected virtual SKRect GetInkBounds(Vector2 size) => SKRect.Create(size.X, size.Y);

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
