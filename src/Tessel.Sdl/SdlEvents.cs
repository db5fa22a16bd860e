/*
 * Maps each native event to at most one engine event, picked by its type. Translate builds the
 * simple ones itself and leaves buttons, keys and text composition to helpers. Pointer positions
 * go through the window's ToSurface, so the engine gets them in surface coordinates. Several
 * native types may share one engine kind: being exposed, resized or moved to another display all
 * report a changed surface.
 */
using System.Numerics;
using SDL;
using Tessel.Hosting;
using static SDL.SDL_EventType;

namespace Tessel.Sdl;

/// <summary>Turns SDL's events into the engine's. SDL itself reports a finger as the mouse.</summary>
internal static class SdlEvents
{
    /// <summary>
    /// Null means that the engine has nothing to handle: the type is not listed, or the button is
    /// not the left one.
    /// </summary>
    public static HostEvent? Translate(in SDL_Event native, SdlWindow window) => native.Type switch
    {
        SDL_EVENT_MOUSE_MOTION =>
            new(HostEventKind.PointerMoved) { Position = window.ToSurface(native.motion.x, native.motion.y) },
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => FromButton(native.button, window),
        SDL_EVENT_MOUSE_WHEEL => new(HostEventKind.Wheel)
        {
            Position = window.ToSurface(native.wheel.mouse_x, native.wheel.mouse_y),
            Wheel = new Vector2(native.wheel.x, native.wheel.y),
        },
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP => FromKey(native.key),
        SDL_EVENT_TEXT_INPUT => new(HostEventKind.TextEntered) { Text = native.text.GetText() ?? "" },
        SDL_EVENT_TEXT_EDITING => FromComposition(native.edit),
        SDL_EVENT_WINDOW_MOUSE_LEAVE => new(HostEventKind.PointerLeft),
        SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_RESIZED
            or SDL_EVENT_WINDOW_DISPLAY_CHANGED => new(HostEventKind.SurfaceChanged),
        SDL_EVENT_WINDOW_MINIMIZED => new(HostEventKind.Minimized),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new(HostEventKind.Restored),
        SDL_EVENT_WINDOW_FOCUS_GAINED => new(HostEventKind.FocusGained),
        SDL_EVENT_WINDOW_FOCUS_LOST => new(HostEventKind.FocusLost),
        SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED or SDL_EVENT_WINDOW_DESTROYED =>
            new(HostEventKind.CloseRequested),
        _ => null,
    };

    /// <summary>
    /// Gives null for the other buttons on press and release alike, so the engine never gets one
    /// half of such a click.
    /// </summary>
    private static HostEvent? FromButton(SDL_MouseButtonEvent button, SdlWindow window)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return null;

        var kind = button.down ? HostEventKind.PointerPressed : HostEventKind.PointerReleased;
        return new HostEvent(kind) { Position = window.ToSurface(button.x, button.y) };
    }

    private static HostEvent FromKey(in SDL_KeyboardEvent key) =>
        new(key.down ? HostEventKind.KeyPressed : HostEventKind.KeyReleased)
        {
            Key = SdlKeys.ToKey(key.key),
            Modifiers = SdlKeys.ToModifiers(key.mod),
            IsRepeat = key.repeat,
        };

    /// <summary>
    /// The caret is passed on as an index into the UTF-16 text, so SDL's count has to be converted.
    /// </summary>
    private static HostEvent FromComposition(SDL_TextEditingEvent edit)
    {
        // SDL counts the caret in code points, and gives -1 when the input method does not say.
        var text = edit.GetText() ?? "";
        // Without a position the caret goes to the end. Otherwise the lengths of the runes before
        // it are added up: for "a", an emoji of two UTF-16 units and "b", a start of 2 gives 1 + 2
        // = 3. A start beyond the text also gives its end, as Take stops there.
        var caret = edit.start < 0
            ? text.Length
            : text.EnumerateRunes().Take(edit.start).Sum(static rune => rune.Utf16SequenceLength);
        return new HostEvent(HostEventKind.TextComposing) { Text = text, CompositionCaret = caret };
    }
}
