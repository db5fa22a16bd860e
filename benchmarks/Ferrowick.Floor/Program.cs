using SDL;
using SkiaSharp;
using static Ferrowick.Floor.SlotPicture;
using static SDL.SDL3;

namespace Ferrowick.Floor;

/// <summary>The least that a game like ours can cost: a window with the slot picture, and no engine.</summary>
/// <remarks>
/// It draws the whole picture in every frame, as a game does while something moves; with --on-change it draws only
/// when the window asks for it, as a game does when nothing does.
/// </remarks>
internal static unsafe class Program
{
    private const uint FrameMilliseconds = 33;

    private static void Main(string[] arguments)
    {
        var drawsOnlyOnChange = arguments is ["--on-change"];

        // The game spares itself the GL driver too, and the floor must not be raised by one.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? SDL_CreateWindow("Floor", Width, Height, 0) : null;
        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
            throw new InvalidOperationException(SDL_GetError());

        var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888);
        using var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        using var screen = new BareSlotScreen(surface, scale: 1);

        var isStale = true;
        while (!SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT))
        {
            if (isStale || !drawsOnlyOnChange)
            {
                screen.Draw();
                SDL_UpdateWindowSurface(window);
            }

            SDL_Delay(FrameMilliseconds);
            SDL_PumpEvents();
            isStale = SDL_HasEvent(SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
            SDL_FlushEvent(SDL_EventType.SDL_EVENT_WINDOW_EXPOSED);
        }
    }
}
