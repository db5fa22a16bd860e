using Tessel.Hosting;

namespace Tessel.Input;

/// <summary>The keyboard as this frame sees it.</summary>
public static class Keys
{
    public static bool IsHeld(Key key) => Engine.Current.Keys.Held.Contains(key);

    /// <summary>Whether the key went down in this frame, even if it is up again. Repeats do not count.</summary>
    public static bool WasPressed(Key key) => Engine.Current.Keys.Pressed.Contains(key);

    /// <summary>Hides the key's current stroke from everyone who asks later, because it has been dealt with.</summary>
    public static void Consume(Key key) => Engine.Current.Keys.Consume(key);
}
