using SkiaSharp;
using Tessel.Graphics;
using Tessel.Hosting;

namespace Tessel;

/// <summary>State that belongs to one engine, with places in its frame. See <see cref="Engine.GetSystem"/>.</summary>
public abstract class EngineSystem
{
    /// <summary>Receives each event of the host, in order, at the start of the frame.</summary>
    protected internal virtual void HandleEvent(in HostEvent hostEvent) { }

    /// <summary>Runs once a frame, after the host's events.</summary>
    protected internal virtual void AfterInput() { }

    /// <summary>Runs after the updates and routines, before the late updates.</summary>
    protected internal virtual void Animate() { }

    /// <summary>Runs after the late updates, before drawing.</summary>
    protected internal virtual void Layout() { }

    /// <summary>Grows the parts of the picture about to be drawn alone, where drawing less would change pixels.</summary>
    internal virtual void Widen(ChangedAreas areas) { }

    /// <summary>Draws in surface pixels, only in frames for which a redraw was requested.</summary>
    protected internal virtual void Draw(SKCanvas canvas) { }

    protected internal virtual void OnPauseChanged(bool isPaused) { }

    /// <summary>Runs when the engine ends, after every object has been destroyed.</summary>
    protected internal virtual void ShutDown() { }
}
