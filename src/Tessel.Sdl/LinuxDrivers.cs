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

        // Trying these in vain makes their libraries complain on the console, in words that read as a failure.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, string.Join(',', SoundDrivers()));
    }

    // PulseAudio's library stays quiet when it finds no server, so the log alone tells that there is no sound.
    private static IEnumerable<string> SoundDrivers()
    {
        if (HasPipeWireServer())
            yield return "pipewire";
        yield return "pulseaudio";
        if (Directory.Exists("/dev/snd"))
            yield return "alsa";
    }

    /// <summary>Whether the socket is there that PipeWire's library would connect to.</summary>
    private static bool HasPipeWireServer()
    {
        var folder = Variable("PIPEWIRE_RUNTIME_DIR") ?? Variable("XDG_RUNTIME_DIR");
        var remote = Variable("PIPEWIRE_REMOTE") ?? "pipewire-0";
        var socket = Path.IsPathRooted(remote) || folder is null ? remote : Path.Join(folder, remote);
        return Path.IsPathRooted(socket) && File.Exists(socket);
    }

    private static string? Variable(string name) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;
}
