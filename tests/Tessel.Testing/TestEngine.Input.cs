using System.Numerics;
using Tessel.Hosting;

namespace Tessel.Testing;

// What a player does. Each action steps the frames it takes; points are surface pixels from the top left.
public sealed partial class TestEngine
{
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Delivers any event in a frame of its own.</summary>
    public void Send(HostEvent hostEvent)
    {
        Host.Send(hostEvent);
        Step();
    }

    public void MoveTo(Vector2 point) => SendPointer(HostEventKind.PointerMoved, point);

    public void Press(Vector2 point)
    {
        MoveTo(point);
        SendPointer(HostEventKind.PointerPressed, point);
    }

    public void Release() => SendPointer(HostEventKind.PointerReleased, PointerPosition);

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Click(float x, float y) => Click(new Vector2(x, y));

    /// <summary>Moves the pointer in a straight line, one step a frame.</summary>
    public void GlideTo(Vector2 point, int frames = 10)
    {
        var from = PointerPosition;
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, point, (float)i / frames));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        GlideTo(to, frames);
        Release();
    }

    /// <summary>Turns the wheel over a point; positive notches are away from the user.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        MoveTo(point);
        Send(new HostEvent(HostEventKind.Wheel) { Position = point, Wheel = new Vector2(0, notches) });
    }

    /// <summary>Presses a key and lets it go.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(new HostEvent(HostEventKind.KeyPressed) { Key = key, Modifiers = modifiers });
        Send(new HostEvent(HostEventKind.KeyReleased) { Key = key, Modifiers = modifiers });
    }

    /// <summary>Enters text. As in a real window, nothing arrives while text input is off.</summary>
    public void Type(string text) => SendText(new HostEvent(HostEventKind.TextEntered) { Text = text });

    /// <summary>Shows an input method's unfinished text.</summary>
    public void Compose(string text) =>
        SendText(new HostEvent(HostEventKind.TextComposing) { Text = text, CompositionCaret = text.Length });

    public void Minimize() => Send(new HostEvent(HostEventKind.Minimized));

    public void Restore() => Send(new HostEvent(HostEventKind.Restored));

    public void Resize(int width, int height)
    {
        Host.Resize(width, height);
        Step();
    }

    private void SendPointer(HostEventKind kind, Vector2 point)
    {
        PointerPosition = point;
        Send(new HostEvent(kind) { Position = point });
    }

    private void SendText(HostEvent hostEvent)
    {
        if (Host.TextInputArea is not null)
            Host.Send(hostEvent);
        Step();
    }
}
