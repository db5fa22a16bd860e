using SkiaSharp;

namespace Tessel.Rendering;

/// <summary>What a camera saw last. It is painted anew only when the triangles in view have changed.</summary>
internal sealed class CameraPicture : IDisposable
{
    // A picture that is kept is worth smooth edges; the window's is painted far too often for that.
    private const int TargetSamplesPerSide = 2;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Rasterizer _rasterizer = new();
    private TriangleList _current = new();
    private TriangleList _previous = new();
    private Settings _settings;
    private SKImage? _world;

    public bool IsBlurred => _settings.BlurSigmaPixels > 0;

    /// <summary>Looks through the camera again. Returns whether the picture has changed.</summary>
    public bool Update(Camera camera)
    {
        var size = new SKSizeI(camera.PixelWidth, camera.PixelHeight);
        var samplesPerSide = camera.Target is null ? 1 : TargetSamplesPerSide;
        var samples = new SKSizeI(size.Width * samplesPerSide, size.Height * samplesPerSide);
        var earlier = _settings;
        var blurSigmaPixels = camera.SceneObject.Get<CameraBlur>()?.SigmaPixels(size.Height) ?? 0;
        _settings = new Settings(camera.Target, size, camera.Background, blurSigmaPixels);

        (_previous, _current) = (_current, _previous);
        _current.Collect(camera, samples);
        if (size == earlier.Size && _current.Triangles.SequenceEqual(_previous.Triangles))
            return _settings != earlier;

        _world?.Dispose();
        _world = _current.Triangles.IsEmpty ? null : _rasterizer.Draw(_current.Triangles, samples);
        return true;
    }

    public void Draw(SKCanvas canvas)
    {
        DrawWorld(canvas);
        Blur(canvas);
    }

    public void DrawWorld(SKCanvas canvas)
    {
        canvas.DrawColor(_settings.Background, SKBlendMode.SrcOver);
        if (_world is not null)
            canvas.DrawImage(_world, SKRect.Create(_settings.Size), Smooth);
    }

    /// <summary>Blurs all that has been drawn on the canvas so far.</summary>
    public void Blur(SKCanvas canvas)
    {
        if (!IsBlurred)
            return;

        // A wide blur leaves no fine detail, so it is done on a smaller copy at a fraction of the cost.
        var shrink = _settings.BlurSigmaPixels switch { < 2 => 1, < 5 => 2, _ => 4 };
        var sigma = _settings.BlurSigmaPixels / shrink;
        var bounds = SKRect.Create(_settings.Size.Width / shrink, _settings.Size.Height / shrink);
        using var shrunk = SKImageFilter.CreateMatrix(SKMatrix.CreateScale(1f / shrink, 1f / shrink), Smooth);
        using var edgesRepeated = SKImageFilter.CreateCrop(bounds, SKShaderTileMode.Clamp, shrunk);
        using var blurred = SKImageFilter.CreateBlur(sigma, sigma, edgesRepeated);
        using var blur = SKImageFilter.CreateMatrix(SKMatrix.CreateScale(shrink, shrink), Smooth, blurred);
        using var replacing = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.SaveLayer(new SKCanvasSaveLayerRec { Backdrop = blur, Paint = replacing });
        canvas.Restore();
    }

    public void Dispose() => _world?.Dispose();

    private readonly record struct Settings(
        RenderTarget? Target, SKSizeI Size, SKColor Background, float BlurSigmaPixels);
}
