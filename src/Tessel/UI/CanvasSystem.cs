using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Lays the canvases out, works out which part of the picture has changed, and draws it.</summary>
internal sealed class CanvasSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _inOrder = [];
    private readonly SKPaint _paint = new();
    private readonly ChangedAreas _changed = new();
    private DisplayList _current = new();
    private DisplayList _previous = new();
    private (int Revision, Vector2 ScreenSize)? _refreshedAt;
    private (int Revision, Vector2 ScreenSize)? _laidOutAt;

    /// <summary>What draws between the canvases; null until something in the world needs it.</summary>
    public CameraSystem? Cameras { get; set; }

    /// <summary>Counts the display lists collected, so that what depends on one can tell when it is out of date.</summary>
    public int CollectedLists { get; private set; }

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The topmost graphic at a point of the screen, as of the last <see cref="Refresh"/>.</summary>
    public Graphic? HitTest(Vector2 screenPoint) => _current.HitTest(screenPoint);

    /// <summary>Brings the layout and the display list up to date, as far as anything has changed since last time.</summary>
    public void Refresh()
    {
        // Changes made while the layout is arranged are seen again in the next frame, which then settles.
        var screen = Canvas.ScreenSize;
        _changed.Clear();
        if (_refreshedAt == (SceneChanges.Revision, screen))
        {
            // Where only graphics have repainted, the rest of the list stands and only theirs needs looking at.
            if (Repaints.IsEmpty)
                return;

            foreach (var graphic in Repaints.Graphics)
                _current.AddRepaint(graphic, _changed);
            Repaints.Clear();
        }
        else
        {
            var needsLayout = _laidOutAt != (SceneChanges.LayoutRevision, screen);
            (_refreshedAt, _laidOutAt) = ((SceneChanges.Revision, screen), (SceneChanges.LayoutRevision, screen));
            SortCanvases();
            if (needsLayout)
                LayOut();

            // The collected list holds every repaint made until now, the layout's too.
            Repaints.Clear();
            (_previous, _current) = (_current, _previous);
            _current.Collect(_inOrder);
            CollectedLists++;
            _current.AddChangesSince(_previous, _changed);
        }

        foreach (var box in _changed.Boxes)
            Engine.RequestRedraw(box);

        // A blur mixes each pixel with its neighbours, which must therefore be drawn sharp again as well.
        if (!_changed.IsEmpty && Cameras is { BlursWindow: true })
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

    internal override void Widen(ChangedAreas areas)
    {
        // Widening one box may merge it with others, which moves them, so each change starts the look again.
        for (var i = 0; i < areas.Count;)
        {
            var box = areas.Boxes[i];
            var widened = _current.Widen(box);
            if (widened == box)
            {
                i++;
                continue;
            }

            areas.Replace(i, widened);
            i = 0;
        }
    }

    protected internal override void ShutDown()
    {
        _paint.Dispose();
        _current.Dispose();
        _previous.Dispose();
    }

    private void LayOut()
    {
        foreach (var canvas in _inOrder)
        {
            if (canvas.Outermost != canvas)
                continue;

            canvas.CoverScreen();
            LayoutPass.Run(canvas.Transform);
        }
    }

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
