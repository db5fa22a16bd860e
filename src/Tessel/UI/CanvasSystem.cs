using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tessel.Rendering;

namespace Tessel.UI;

/// <summary>Lays the canvases out, works out which part of the picture has changed, and draws it.</summary>
internal sealed class CanvasSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _inOrder = [];
    private readonly SKPaint _paint = new();
    private DisplayList _current = new();
    private DisplayList _previous = new();

    /// <summary>What draws between the canvases; null until something in the world needs it.</summary>
    public CameraSystem? Cameras { get; set; }

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The topmost graphic at a point of the screen, as of the last <see cref="Refresh"/>.</summary>
    public Graphic? HitTest(Vector2 screenPoint) => _current.HitTest(screenPoint);

    /// <summary>Brings the layout and the display list up to date.</summary>
    public void Refresh()
    {
        SortCanvases();
        foreach (var canvas in _inOrder)
        {
            if (canvas.Outermost != canvas)
                continue;

            canvas.CoverScreen();
            LayoutPass.Run(canvas.Transform);
        }

        (_previous, _current) = (_current, _previous);
        _current.Collect(_inOrder);
        var changed = _current.AreaChangedSince(_previous);
        Engine.RequestRedraw(changed);

        // A blur mixes each pixel with its neighbours, which must therefore be drawn sharp again as well.
        if (!changed.IsEmpty && Cameras is { BlursWindow: true })
            Engine.RequestRedraw();
    }

    protected internal override void Layout() => Refresh();

    protected internal override void Draw(SKCanvas canvas)
    {
        var inOrder = CollectionsMarshal.AsSpan(_inOrder);
        Cameras?.DrawBelow(inOrder, canvas);
        for (var i = 0; i < inOrder.Length; i++)
        {
            Cameras?.DrawBefore(inOrder, i, canvas);
            _current.Draw(i, canvas, _paint);
            Cameras?.DrawAfter(inOrder, i, canvas);
        }
    }

    protected internal override void ShutDown() => _paint.Dispose();

    // An insertion sort: it is stable and allocates nothing, and there are only a handful.
    private void SortCanvases()
    {
        _inOrder.Clear();
        foreach (var canvas in _canvases)
        {
            var index = _inOrder.Count;
            while (index > 0 && _inOrder[index - 1].SortingOrder > canvas.SortingOrder)
                index--;
            _inOrder.Insert(index, canvas);
        }
    }
}
