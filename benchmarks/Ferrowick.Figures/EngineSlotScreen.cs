using System.Numerics;
using SkiaSharp;
using Tessel;
using Tessel.Graphics;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using static Ferrowick.Floor.SlotPicture;

namespace Ferrowick.Figures;

/// <summary>The floor's slot picture, built of the engine's objects and drawn by its frames.</summary>
internal sealed class EngineSlotScreen : IDisposable
{
    private readonly TestEngine _engine;

    public EngineSlotScreen(int scale)
    {
        // What is timed is the engine's frame alone, as the game draws it.
        _engine = new TestEngine(width: Width * scale, height: Height * scale);
        _engine.Engine.AuditsDrawing = false;
        _engine.Engine.Background = ToColor(Background);

        // The canvas's y points up; the floor's pictures are laid out from the top.
        var canvas = Canvas.Create("Slots", new Vector2(Width, Height));
        var panel = canvas.AddBox("Panel", ToColor(PanelColor), PanelRadius)
            .AtLeft(Panel.Left, Panel.Width)
            .AtTop(Panel.Top, Panel.Height);

        const float pitch = SlotSide + SlotSpacing;
        var margin = (Panel.Width - Columns * pitch + SlotSpacing) / 2;
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = panel.AddBox($"Slot {i}", ToColor(SlotColor), SlotRadius)
                .AtLeft(margin + i % Columns * pitch, SlotSide)
                .AtTop(margin + i / Columns * pitch, SlotSide);
            var pixels = IconPixels(i);
            var icon = new Sprite($"Icon {i}", () => Texture.FromPixels(IconSide, IconSide, pixels)) { IsPixelArt = true };
            slot.AddImage("Icon", icon).Fill(IconMargin);
        }

        for (var i = 0; i < Lines.Length; i++)
        {
            canvas.AddChild<Label>($"Line {i}", label =>
                {
                    label.Text = Lines[i];
                    label.FontSize = FontSize;
                    label.Weight = FontWeight.Bold;
                    label.Color = ToColor(TextColor);
                    label.Wraps = false;
                })
                .FillWidth()
                .AtTop(i * LineHeight, LineHeight);
        }

        // Icons are painted and labels shaped in the first frames, as the floor does both before it draws.
        _engine.Step(3);
    }

    /// <summary>A frame in which the whole picture is drawn again.</summary>
    public void Draw()
    {
        Engine.RequestRedraw();
        _engine.Engine.Step();
    }

    public void Dispose() => _engine.Dispose();

    private static Color ToColor(SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f);
}
