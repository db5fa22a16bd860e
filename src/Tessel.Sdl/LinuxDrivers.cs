using static SDL.SDL3;

namespace Tessel.Sdl;

/// <summary>Steers SDL past the Linux drivers that would misbehave.</summary>
/// <remarks>These are hints, so SDL's own environment variables still have the last word.</remarks>
internal static class LinuxDrivers
{
    public static void Choose()
    {
        // With this extension a quick click arrives twice under window managers that grab and replay presses.
        // Without it the X server reports a finger as the mouse, which is all that is needed.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Trying these in vain makes their libraries complain on the console.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
    }
}
