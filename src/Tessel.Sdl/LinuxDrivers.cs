using static SDL.SDL3;

namespace Tessel.Sdl;

/// <summary>Keeps SDL from trying drivers whose libraries would only complain on the console and fail.</summary>
/// <remarks>These are hints, so SDL's own environment variables still have the last word.</remarks>
internal static class LinuxDrivers
{
    public static void SkipAbsentOnes()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
    }
}
