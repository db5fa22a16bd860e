/*
 * Keeps a resizable window in the proportions of its design size and lets Skia draw into the
 * window's own pixel memory. Measure works out the density and the picture's place after each
 * change of size and marks the wrapped pixels as stale. BeginDraw then fetches SDL's current
 * pixels, wraps them anew if they differ, and returns a canvas whose origin is the picture's
 * corner; Present shows the result. Sizes and input positions come from SDL in window points,
 * while drawing uses pixels, so ToSurface and StartTextInput convert between the two.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tessel.Sdl;

/// <summary>The native window, with Skia drawing straight into its pixels.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const float LargestShareOfDesktop = 0.9f;
    private const float SmallestScale = 1f / 3;

    private readonly SDL_Window* _window;
    private readonly SKSizeI _designSize;
    /// <summary>
    /// Reused for each partial present, so that a frame allocates nothing; its length is also the
    /// limit on separate boxes.
    /// </summary>
    private readonly SDL_Rect[] _changedRects = new SDL_Rect[16];
    private float _pixelsPerPoint = 1;
    /// <summary>
    /// Identifies the pixels that the canvas draws on. The default value matches no real surface
    /// and so forces a new wrap.
    /// </summary>
    private (nint Address, int Width, int Height) _wrappedPixels;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private SKSizeI _largestSize;

    public SdlWindow(string title, SKSizeI designSize)
    {
        // X11 takes plain pixels; going through a texture would only load a GL driver for nothing.
        var isX11 = SDL_GetCurrentVideoDriver() == "x11";
        if (isX11)
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        // Scaled and ScaleToFit divide or multiply by this size, so it must be set before the
        // first scale is sought.
        _designSize = designSize;
        var size = Scaled(FindFirstScale());
        _window = SDL_CreateWindow(
            title, size.Width, size.Height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (_window is null)
            throw new DisplayUnavailableException(SDL_GetError());
        if (isX11)
        {
            var id = SDL_GetNumberProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            X11WindowWatch.Start((nuint)id);
        }

        var aspect = (float)designSize.Width / designSize.Height;
        var smallest = Scaled(SmallestScale);
        SDL_SetWindowAspectRatio(_window, aspect, aspect);
        SDL_SetWindowMinimumSize(_window, smallest.Width, smallest.Height);
        // BeginDraw needs a valid Picture and density around it, so measuring comes first. The
        // trial draw then makes a missing surface or an unsupported pixel format fail here rather
        // than in the first frame.
        Measure();
        if (BeginDraw() is null)
            throw new DisplayUnavailableException(SDL_GetError());
    }

    /// <summary>The pixels that are drawn on: all, unless the desktop forces other proportions on the window.</summary>
    public SKRectI Picture { get; private set; }

    public void Measure()
    {
        // The maximum is renewed with each measurement, since the window may have moved to another
        // display or gained borders.
        LimitToDesktop();
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        _pixelsPerPoint = SDL_GetWindowPixelDensity(_window);
        Picture = FitPicture(width, height);

        // SDL makes new pixels after a resize, possibly at the old address and even of the old size.
        _wrappedPixels = default;
    }

    /// <summary>
    /// With a density of 2 and a picture that starts at pixel 100, x = 80 becomes 80 * 2 - 100 =
    /// 60. A point in the margin gives a value below zero or beyond the picture.
    /// </summary>
    public Vector2 ToSurface(float x, float y) =>
        new Vector2(x, y) * _pixelsPerPoint - new Vector2(Picture.Left, Picture.Top);

    /// <summary>
    /// Null when SDL has no surface to give or Skia could not wrap it. The canvas belongs to this
    /// window and is replaced by the next wrap, so a caller should ask for it again each frame.
    /// </summary>
    public SKCanvas? BeginDraw()
    {
        var pixels = SDL_GetWindowSurface(_window);
        if (pixels is null)
            return null;

        if (_wrappedPixels != (pixels->pixels, pixels->w, pixels->h))
            Wrap(pixels);
        return _canvas;
    }

    public void Present() => SDL_UpdateWindowSurface(_window);

    /// <summary>Hands the screen only these boxes of the picture, which leaves less for the display to copy.</summary>
    public void Present(ReadOnlySpan<SKRectI> changedAreas)
    {
        // With more boxes than the array holds, the whole window is presented, which is still
        // correct and only copies more.
        if (changedAreas.Length > _changedRects.Length)
        {
            Present();
            return;
        }

        for (var i = 0; i < changedAreas.Length; i++)
        {
            var area = changedAreas[i];
            // Areas count from the picture's corner, but SDL counts from the window's, so the
            // margin is added.
            _changedRects[i] = new SDL_Rect
            {
                x = area.Left + Picture.Left,
                y = area.Top + Picture.Top,
                w = area.Width,
                h = area.Height,
            };
        }

        fixed (SDL_Rect* rects = _changedRects)
            SDL_UpdateWindowSurfaceRects(_window, rects, changedAreas.Length);
    }

    public void StartTextInput(SKRectI area)
    {
        // Undoes ToSurface: first the margin is added, then pixels become points. The area is a
        // copy, so the caller's value stays as it was.
        area.Offset(Picture.Location);
        var points = new SDL_Rect
        {
            x = (int)(area.Left / _pixelsPerPoint),
            y = (int)(area.Top / _pixelsPerPoint),
            w = (int)(area.Width / _pixelsPerPoint),
            h = (int)(area.Height / _pixelsPerPoint),
        };
        SDL_SetTextInputArea(_window, &points, 0);
        // A call during active input only moves the area, without starting the input again.
        if (!SDL_TextInputActive(_window))
            SDL_StartTextInput(_window);
    }

    public void StopTextInput() => SDL_StopTextInput(_window);

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroyWindow(_window);
    }

    /// <summary>
    /// SDL names packed formats from the highest bit down and Skia names these by bytes in memory,
    /// so on a little-endian machine XRGB8888 is Bgra8888.
    /// </summary>
    private static SKColorType ToColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new DisplayUnavailableException($"the pixel format {format} is not supported"),
    };

    /// <summary>
    /// For a design of 540 by 960 on a usable desktop of 1920 by 800, the fit is 800 / 960 = 0.833,
    /// and nine tenths of that is 0.75, so the window opens at 405 by 720.
    /// </summary>
    private float FindFirstScale()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(display, &desktop)
            ? Math.Min(scale, ScaleToFit(desktop.w, desktop.h) * LargestShareOfDesktop)
            : scale;
    }

    // A window manager that keeps the proportions grows a widened window downwards, past the edge of the screen.
    private void LimitToDesktop()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &desktop))
            return;

        int top = 0, left = 0, bottom = 0, right = 0;
        SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right);
        // Borders are taken off so that the title bar fits as well. The lower bound keeps the
        // maximum from falling below the minimum size set in the constructor.
        var largest = Scaled(Math.Max(
            ScaleToFit(desktop.w - left - right, desktop.h - top - bottom), SmallestScale));
        if (largest != _largestSize)
        {
            _largestSize = largest;
            SDL_SetWindowMaximumSize(_window, largest.Width, largest.Height);
        }
    }

    private float ScaleToFit(int width, int height) =>
        Math.Min((float)width / _designSize.Width, (float)height / _designSize.Height);

    private SKSizeI Scaled(float scale) => new(
        Math.Max((int)MathF.Round(_designSize.Width * scale), 1),
        Math.Max((int)MathF.Round(_designSize.Height * scale), 1));

    /// <summary>
    /// A design of 540 by 960 in 1000 by 960 pixels gives a picture of 540 by 960 with margins of
    /// 230 at the sides. In 541 by 960 the spare pixel is within the slack, so the picture takes it
    /// all.
    /// </summary>
    private SKRectI FitPicture(int width, int height)
    {
        // Whole pixels rarely give the exact proportions, and a hairline of margin looks like a fault.
        const int slackPixels = 2;

        var size = Scaled(ScaleToFit(width, height));
        return width - size.Width <= slackPixels && height - size.Height <= slackPixels
            ? SKRectI.Create(width, height)
            : SKRectI.Create((width - size.Width) / 2, (height - size.Height) / 2, size.Width, size.Height);
    }

    private void Wrap(SDL_Surface* pixels)
    {
        _wrappedPixels = (pixels->pixels, pixels->w, pixels->h);
        // The canvas does not reach the margins, so they are blackened here, once for each new set
        // of pixels.
        SDL_ClearSurface(pixels, 0, 0, 0, 1);

        var area = FitPicture(pixels->w, pixels->h);
        var info = new SKImageInfo(area.Width, area.Height, ToColorType(pixels->format), SKAlphaType.Premul);
        // Skips whole rows by the pitch, which may exceed the width in bytes, then the left
        // margin. A margin of 230 pixels at 4 bytes each moves the start by 920 bytes.
        var firstPixel = pixels->pixels + area.Top * pixels->pitch + area.Left * info.BytesPerPixel;
        _surface?.Dispose();
        _surface = SKSurface.Create(info, firstPixel, pixels->pitch);
        _canvas = _surface?.Canvas;
    }
}
