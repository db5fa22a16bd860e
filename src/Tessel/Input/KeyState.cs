/*
 * Tracks keys that are down and keys that went down since BeginFrame, which must run before the
 * frame's events or it erases their presses. A release leaves Pressed alone, so a quick tap still
 * counts.
 */
using Tessel.Hosting;

namespace Tessel.Input;

/// <summary>Follows the host's key events for <see cref="Keys"/>.</summary>
internal sealed class KeyState
{
    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Pressed { get; } = [];

    public void BeginFrame() => Pressed.Clear();

    public void Handle(in HostEvent hostEvent)
    {
        switch (hostEvent.Kind)
        {
            case HostEventKind.KeyPressed when !hostEvent.IsRepeat:
                Held.Add(hostEvent.Key);
                Pressed.Add(hostEvent.Key);
                break;
            case HostEventKind.KeyReleased:
                Held.Remove(hostEvent.Key);
                break;
            case HostEventKind.FocusLost:
                // The releases will go to another window.
                Held.Clear();
                break;
        }
    }

    /// <summary>
    /// Repeats are ignored in Handle, so a key still held stays hidden until it is pressed anew.
    /// </summary>
    public void Consume(Key key)
    {
        Held.Remove(key);
        Pressed.Remove(key);
    }
}
