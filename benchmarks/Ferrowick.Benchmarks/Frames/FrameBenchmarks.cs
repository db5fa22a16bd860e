/*
 * Times frames of a screen built from the engine's UI, with everything redrawn, one icon changing
 * size or nothing changed, against a baseline of direct Skia drawing. Setup makes both sides at
 * the same pixel size. The three engine benchmarks all end in NothingChanged, which advances the
 * host and steps the engine once, so they differ only in what they touch before that step.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ferrowick.Floor;
using SkiaSharp;
using Tessel;
using Tessel.Graphics;
using Tessel.Hosting;
using Tessel.Text;
using Tessel.UI;
using static Ferrowick.Floor.SlotPicture;

namespace Ferrowick.Benchmarks.Frames;

/// <summary>Whole frames of a screen with twenty slots and six labels, against the same in bare Skia calls.</summary>
public class FrameBenchmarks
{
    private SKSurface _bareSurface = null!;
    private BareSlotScreen _bare = null!;
    private HeadlessHost _host = null!;
    private Engine _engine = null!;
    private Image _lastIcon = null!;

    /// <summary>Pixels to the unit: 540 by 960, and 1080 by 1920.</summary>
    [Params(1, 2)]
    public int Scale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bareSurface = SKSurface.Create(new SKImageInfo(Width * Scale, Height * Scale, SKColorType.Bgra8888));
        _bare = new BareSlotScreen(_bareSurface, Scale);
        _host = new HeadlessHost(Path.GetTempPath(), Width * Scale, Height * Scale);
        _engine = new Engine(_host) { Background = Background };
        BuildScreen(Canvas.Create("Canvas", new Vector2(Width, Height)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Teardown runs against the order of Setup: the engine goes before the host it was built
        // on, and the bare screen before its surface.
        _engine.Dispose();
        _host.Dispose();
        _bare.Dispose();
        _bareSurface.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareSkia() => _bare.Draw();

    [Benchmark]
    public void EverythingRedrawn()
    {
        Engine.RequestRedraw();
        NothingChanged();
    }

    [Benchmark]
    public void OneIconPulsing()
    {
        // The frame count drives the sine, so the scale swings between 0.9 and 1.1 and repeats
        // about every 31 frames. That gives the icon a new size from one frame to the next.
        _lastIcon.Transform.LocalScale = new Vector3(1 + 0.1f * MathF.Sin(Time.FrameCount * 0.2f));
        NothingChanged();
    }

    [Benchmark]
    public void NothingChanged()
    {
        // The host moves on by a sixtieth of a second before the step, however long the frame
        // really took.
        _host.Advance(1.0 / 60);
        _engine.Step();
    }

    private void BuildScreen(Canvas canvas)
    {
        var panel = canvas.AddBox("Panel", PanelColor, PanelRadius)
            .AtLeft(Panel.Left, Panel.Width)
            .AtTop(Panel.Top, Panel.Height)
            .AsGrid(Columns, new Vector2(SlotSide), SlotSpacing);
        for (var i = 0; i < SlotCount; i++)
        {
            // Created outside the lambda, so the sprite's callback hands back this one texture
            // instead of building another at each call.
            var texture = Texture.FromPixels(IconSide, IconSide, IconPixels(i));
            var sprite = new Sprite("Item", () => texture) { IsPixelArt = true };
            // Overwritten on every pass, so after the loop it holds the icon of the last slot, the
            // one that OneIconPulsing scales.
            _lastIcon = panel.AddBox("Slot", SlotColor, SlotRadius).AsButton().AddIcon("Icon", sprite).Fill(IconMargin);
        }

        var lines = canvas.AddRect("Lines").AsColumn();
        foreach (var text in Lines)
            lines.AddLabel("Line", text, FontSize, TextColor, FontWeight.Bold).Tall(LineHeight);
    }
}
