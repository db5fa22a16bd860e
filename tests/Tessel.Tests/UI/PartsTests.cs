using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Tests.UI;

/// <summary>A part of the picture drawn alone, wherever it cuts a graphic, against the picture drawn whole.</summary>
/// <remarks>The test engine's audit compares the two after every frame and fails the test on any pixel.</remarks>
public sealed class PartsTests : IDisposable
{
    private const int Width = 200;
    private const int Height = 120;

    private static readonly Dictionary<string, Func<Component, Graphic>> Kinds = new()
    {
        ["outlined box"] = parent => Outlined(parent.AddBox("Box", Color.Hex(0x3366CC, 0.6f)), radius: 0),
        ["outlined rounded box"] = parent => Outlined(parent.AddBox("Box", Color.Hex(0x3366CC, 0.6f)), radius: 9),
        ["rounded box"] = parent => parent.AddBox("Box", Color.Hex(0xCC6633, 0.8f), radius: 9),
        ["ring"] = parent => parent.AddOutline("Ring", Color.Hex(0x66CC33), 3, radius: 200),
        ["picture"] = parent => parent.AddImage("Picture", White, Color.Hex(0x33CCCC, 0.7f)),
        ["filling picture"] = parent => Filled(parent.AddImage("Picture", White, Color.Hex(0x33CCCC, 0.7f))),
        ["filling box"] = parent => Filled(parent.AddImage("Fill", null, Color.Hex(0xCC33CC, 0.7f))),
        ["sliced picture"] = parent => parent.AddImage("Sliced", Sprite.Rounded(8), Color.Hex(0x4FA83D)),
        ["filling sliced picture"] = parent => Filled(parent.AddImage("Bar", Sprite.Rounded(7), Color.Hex(0x4FA83D))),
        ["label"] = parent => parent.AddLabel("Label", "Wag 42 直", 22, Color.Hex(0xF6F1E4)),
        ["selected editable label"] = parent => parent.AddChild<EditableLabel>("Field", label =>
        {
            (label.Text, label.FontSize, label.Color) = ("Wag 42 直", 22, Color.Hex(0xF6F1E4));
            label.Marks = new EditMarks(Caret: 6, Selected: (1, 5), Composing: default);
        }),
    };

    private static readonly Dictionary<string, Vector2> Scales = new()
    {
        ["on whole pixels"] = Vector2.One,
        ["scaled to 1.1"] = new(1.1f),
        ["scaled to 0.93"] = new(0.93f),
        ["scaled unevenly"] = new(0.7315f, 0.971f),
    };

    // Pixels of the screen for each unit of the canvas: one, and two that put a graphic's edges elsewhere.
    private static readonly float[] CanvasScales = [1, 0.8731f, 1.3577f];

    private readonly TestEngine _game = new(width: Width, height: Height);

    public static TheoryData<string, string, float, bool> Cases
    {
        get
        {
            var cases = new TheoryData<string, string, float, bool>();
            foreach (var kind in Kinds.Keys)
            {
                foreach (var scale in Scales.Keys)
                {
                    foreach (var canvasScale in CanvasScales)
                    {
                        cases.Add(kind, scale, canvasScale, false);
                        cases.Add(kind, scale, canvasScale, true);
                    }
                }
            }

            return cases;
        }
    }

    private static Sprite White => new("White", () => Texture.White);

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void APartDrawnAloneGivesThePixelsOfTheWholeWhereverItCutsAGraphic(
        string kind, string scale, float canvasScale, bool isMasked)
    {
        var canvas = Canvas.Create("Canvas", new Vector2(Width, Height) / canvasScale);

        // A mask that keeps the graphic's top part, its edge across the graphic's rows.
        var holder = canvas.AddRect("Holder").Sized(96, isMasked ? 23.3f : 60).Shifted(up: isMasked ? 6 : 0);
        if (isMasked)
            holder.Masked();
        var graphic = Kinds[kind](holder).Sized(84, 34).Shifted(up: isMasked ? -6 : 0);
        graphic.Transform.LocalScale = new Vector3(Scales[scale], 1);
        var neighbour = canvas.AddChild<Neighbour>("Neighbour");
        _game.Step();

        // The neighbour's changed box, a few pixels wide, crosses every row and every column of the graphic.
        neighbour.Sized(1 / canvasScale, Height);
        for (var x = -70; x <= 70; x++)
            StepWith(neighbour, new Vector2(x / canvasScale, 0));

        neighbour.Sized(Width, 1 / canvasScale);
        for (var y = -32; y <= 32; y++)
            StepWith(neighbour, new Vector2(0, y / canvasScale));
    }

    [Fact]
    public void ASlicedPictureFillingAcrossAChangeOfScaleRedrawsWhatItsMiddleMoves()
    {
        // At these two scales the sprite's copy is as wide, but its border rounds to 7 pixels and then to 6.
        var canvas = Canvas.Create("Canvas", new Vector2(540, 960));
        var bar = canvas.AddImage("Bar", Sprite.Rounded(7), Color.Hex(0x4FA83D)).AtLeft(20, 400).AtTop(30, 14);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(505, 898), (497, 884)])
        {
            _game.Resize(width, height);
            for (var share = 0.9f; share > 0.5f; share -= 0.013f)
            {
                bar.FillFraction = share;
                _game.Step();
                _game.AssertCleanLog();
            }
        }
    }

    private static RoundedBox Outlined(RoundedBox box, float radius)
    {
        (box.Radius, box.OutlineColor, box.OutlineWidth) = (radius, Color.Hex(0xF5B83A, 0.8f), 2);
        return box;
    }

    private static Image Filled(Image image)
    {
        image.FillFraction = 0.537f;
        return image;
    }

    private void StepWith(Neighbour neighbour, Vector2 offset)
    {
        neighbour.UiRect.Offset = offset;
        _game.Step();
        _game.AssertCleanLog();
    }

    // Draws nothing: only its box of changed pixels counts.
    private sealed class Neighbour : Graphic
    {
        protected override void Draw(in DrawContext context)
        {
        }
    }
}
