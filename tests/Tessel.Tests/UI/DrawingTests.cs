/*
 * Checks what graphics put on screen, pixel by pixel, and how little is drawn again when something
 * changes. AssertPixels steps the engine and compares chosen pixels, while the probes count how
 * often they are drawn or measured. Redrawing in parts must give the same pixels as redrawing
 * everything; fixed scenes compare captures, and random scenes rely on the engine's audit, which
 * logs a difference as an error. Tests that count draws switch the audit off first, since it draws
 * by itself.
 */
using System.Numerics;
using CsCheck;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Tests.UI;

public class DrawingTests : CanvasTest
{
    private static readonly SKColor Red = SKColors.Red;
    private static readonly SKColor Green = SKColors.Lime;
    private static readonly SKColor Blue = SKColors.Blue;
    /// <summary>
    /// What a pixel shows where nothing has been drawn.
    /// </summary>
    private static readonly SKColor Ground = SKColors.Black;

    private static Sprite White => new("White", () => Texture.White);

    [Fact]
    public void ANestedCanvasDrawsAboveItsSiblingsAndOutsideTheirMask()
    {
        // The mask ends at y 100. Own reaches from 50 to 150 and Later from 0 to 300, so Later
        // hides Own and both are cut off at 100.
        var list = Root.AddRect("List").AtTop(0, 100).Masked();
        var own = list.AddBox("Own", Red).AtTop(50, 100);
        list.AddBox("Later", Green).AtTop(0, 300);
        AssertPixels((270, 75, Green), (270, 125, Ground));

        // With its own canvas the box rises above Later and escapes the mask, so it shows at 75
        // and also at 125.
        var lift = own.SceneObject.Add<Canvas>(canvas => canvas.SortingOrder = 2);
        AssertPixels((270, 25, Green), (270, 75, Red), (270, 125, Red));

        Game.AddCanvas(sortingOrder: 1).AddBox("Between", Blue);
        AssertPixels((270, 25, Blue), (270, 75, Red));

        // A nested canvas goes when the one above it is disabled, although it has its own sorting
        // order; only the separate canvas stays.
        Root.Enabled = false;
        AssertPixels((270, 75, Blue));

        Root.Enabled = true;
        // Without its canvas the box falls back into its place in the list, below the canvas with
        // order 1.
        lift.Destroy();
        AssertPixels((270, 75, Blue));
    }

    [Fact]
    public void GroupsMultiplyTheirAlpha()
    {
        Root.SceneObject.Add<CanvasGroup>().Alpha = 0.5f;
        var group = Root.AddBox("Box", Color.White).SceneObject.Add<CanvasGroup>();
        group.Alpha = 0.4f;
        // 0.5 times 0.4 is 0.2, and 0.2 of 255 is 51 over black.
        AssertPixels((9, 9, new SKColor(51, 51, 51)));
    }

    [Fact]
    public void PixelArtIsMadeOnFirstNeedAndStaysHardEdgedUprightAndInProportion()
    {
        var madeCount = 0;
        var sprite = new Sprite("Art", () =>
        {
            madeCount++;
            return Texture.FromPixels(2, 2, [Red, Green, Blue, SKColors.White]);
        })
        {
            IsPixelArt = true,
        };
        var icon = Root.AddIcon("Icon", sprite).AtLeft(0, 300).AtTop(0, 100).Inactive();
        Game.Step();
        // An inactive icon must not cause its texture to be made.
        Assert.Equal(0, madeCount);

        icon.SceneObject.IsActive = true;
        // The square art keeps its shape in a box of 300 by 100, so it is centred from x 100 to
        // 200 with each of its pixels 50 wide. Blue in the lower left shows that the first row is
        // on top.
        AssertPixels((99, 49, Ground), (100, 49, Red), (149, 49, Red), (150, 49, Green), (149, 50, Blue));

        icon.Color = Green;
        // The tint multiplies: red times green is black, while the white pixel turns green.
        AssertPixels((149, 49, Ground), (199, 99, Green));
        Assert.Equal(1, madeCount);
    }

    [Fact]
    public void PixelsOfArtAreEquallyWideAtAnAwkwardScale()
    {
        var sprite = new Sprite("Art", () => Texture.FromPixels(2, 1, [Red, Green])) { IsPixelArt = true };
        Root.AddImage("Icon", sprite).AtLeft(0, 5).AtTop(0, 5);

        // Each art pixel is 2.5 screen pixels wide, so columns 0 and 1 are red, 3 and 4 green, and
        // column 2 is shared and must be a mixture.
        AssertPixels((0, 2, Red), (1, 2, Red), (3, 2, Green), (4, 2, Green), (5, 2, Ground));
        Assert.DoesNotContain(Game.PixelAt(2, 2), new SKColor[] { Red, Green });
    }

    [Fact]
    public void AnImageFillsFromTheLeft()
    {
        var image = Root.AddImage("Bar", White, Red).AtLeft(0, 100).AtTop(0, 100);
        image.FillFraction = 0.25f;
        AssertPixels((24, 50, Red), (25, 50, Ground));

        // A fraction that is not a number counts as empty.
        image.FillFraction = float.NaN;
        AssertPixels((24, 50, Ground));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsBorderAtTheCanvasScale()
    {
        var texture = Texture.FromPixels(3, 3, [Red, Red, Red, Red, Green, Red, Red, Red, Red]);
        var sprite = new Sprite("Frame", () => texture) { Border = 1, IsPixelArt = true };
        Root.AddImage("Frame", sprite).AtLeft(0, 50).AtTop(0, 50);
        Game.Resize(1080, 1920);

        // At twice the canvas size the border is 2 pixels, so 0 and 1 are red, 2 to 97 green, and
        // 98 and 99 red again.
        AssertPixels((1, 50, Red), (2, 50, Green), (97, 97, Green), (98, 97, Red), (100, 50, Ground));
    }

    [Fact]
    public void ABoxHasSharpEdgesAtAnAwkwardScale()
    {
        var box = Root.AddBox("Box", Red, radius: 20).AtLeft(10, 100).AtTop(10, 100);
        (box.OutlineColor, box.OutlineWidth) = (Green, 2);
        // The scale becomes 1.35, so the edge at 10 falls on 13.5 and must snap to 14. The outline
        // of 2.7 becomes 3 whole pixels, 14 to 16.
        Game.Resize(729, 1296);

        AssertPixels((13, 80, Ground), (14, 80, Green), (16, 80, Green), (17, 80, Red), (15, 15, Ground));
    }

    [Fact]
    public void OnlyWhatChangedIsDrawnAgainAndNothingWhenNothingDid()
    {
        // The audit would draw everything again.
        Game.Engine.AuditsDrawing = false;
        var far = Root.AddChild<Probe>("Far").AtTop(0, 100);
        var near = Root.AddChild<Probe>("Near").AtBottom(0, 100);
        var hidden = Root.AddChild<Probe>("Hidden").Sized(10, 10).Shifted(right: 1000);
        Game.Step();

        // Setting the colour the graphic already has, or changing one that lies off screen, must
        // not lead to another present.
        near.Color = Color.White;
        hidden.Color = Red;
        Game.Step(3);
        Assert.Equal(1, Game.Host.PresentCount);

        near.Color = Red;
        Game.Step(3);
        Assert.Equal((2, 1, 2), (Game.Host.PresentCount, far.DrawCount, near.DrawCount));
    }

    [Fact]
    public void ChangesFarApartAreDrawnAndShownApart()
    {
        Game.Engine.AuditsDrawing = false;
        var top = Root.AddChild<Probe>("Top").AtTop(0, 100).Wide(100);
        // A band across the centre. One area joining the two changes would cross it and draw it a
        // second time.
        var middle = Root.AddChild<Probe>("Middle").Tall(100);
        var bottom = Root.AddChild<Probe>("Bottom").AtBottom(0, 100).Wide(100);
        Game.Step();

        top.Color = Red;
        bottom.Color = Red;
        Game.Step();

        Assert.Equal((2, 1, 2), (top.DrawCount, middle.DrawCount, bottom.DrawCount));
        Assert.Equal(2, Game.Host.PresentedAreas.Count);
        Assert.All(Game.Host.PresentedAreas, area => Assert.True(area.Height < 200, $"{area} spans the middle"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFillThatMovesHasOnlyItsEndDrawnAgain(bool isSliced)
    {
        var bar = Root.AddImage("Bar", isSliced ? Sprite.Rounded(8) : null, Green).Sized(400, 20);
        bar.FillFraction = 0.5f;
        Game.Step();

        // The end moves from 200 to 192 of 400 units, so an area under 40 wide leaves room for
        // rounding and the sliced corner but not for the whole bar.
        bar.FillFraction = 0.48f;
        Game.Step();

        Assert.All(Game.Host.PresentedAreas, area => Assert.True(area.Width < 40, $"{area} is more than the end"));
        // The check above passes on an empty list, so this makes sure that something was
        // presented.
        Assert.NotEmpty(Game.Host.PresentedAreas);
    }

    [Theory]
    [InlineData(540, 0xff)]
    [InlineData(540, 0x80)]
    [InlineData(1080, 0x80)]
    public void ABarEmptyingOverARoundedTrackGivesThePixelsOfRedrawingAll(int width, byte trackAlpha)
    {
        var track = Root.AddBox("Track", Blue.WithAlpha(trackAlpha), radius: 7).AtLeft(20, 400).AtTop(30, 14);
        var bar = track.AddImage("Bar", Sprite.Rounded(7), Green);
        Game.Resize(width, width * 16 / 9);

        for (var share = 1f; share > 0; share -= 0.07f)
        {
            bar.FillFraction = share;
            Game.Step();
            // Taken before the full redraw is requested: the first capture holds the result of
            // partial drawing, the second that of drawing everything in the same state.
            using var inParts = Game.Host.Capture();
            Engine.RequestRedraw();
            Game.Step();
            using var whole = Game.Host.Capture();
            Assert.True(inParts.GetPixelSpan().SequenceEqual(whole.GetPixelSpan()), $"At {share}");
        }

        // The pixel at the track's corner lies outside its rounding, so it must still be bare
        // after all the redraws. The integer division is exact for both widths, giving 1 or 2.
        var corner = width / 540 * new Vector2(20, 30);
        Assert.Equal(Ground, Game.PixelAt((int)corner.X, (int)corner.Y));
    }

    [Fact]
    public void AFrameInWhichNothingChangedNeitherLaysOutNorListsTheGraphics()
    {
        var probe = Root.AddChild<Probe>("Probe").Sized(100, 100);
        Root.AddRect("Column").AsColumn().FitHeight().AddBox("Row", Green).Tall(20);
        Game.Step(2);
        // How often the probe is asked for its bounds stands for the work of listing the graphics:
        // it must stand still in idle frames and rise after a move.
        var measured = probe.InkBoundsAsked;

        Game.Step(5);
        Assert.Equal(measured, probe.InkBoundsAsked);

        probe.UiRect.Offset = new Vector2(5, 0);
        Game.Step();
        Assert.True(probe.InkBoundsAsked > measured);
    }

    [Fact]
    public void AGraphicThatThrowsSpoilsNothingElse()
    {
        // The probe throws with an empty clip still set, so the box after it appears only if the
        // drawing state is restored.
        Root.AddChild<Probe>("Broken", probe => probe.IsBroken = true);
        Root.AddBox("Fine", Green);

        AssertPixels((9, 9, Green));
        Game.ExpectError("broken");
    }

    [Fact]
    public void RedrawingInPartsGivesThePixelsOfRedrawingAll() =>
        Gen.Int.Sample(DrawRandomScene, iter: 40, threads: 1);

    // Seeds that the random test once failed on.
    [Theory]
    [InlineData("7eD7MyGu9Pq1")]
    [InlineData("9k0YNPzFKuO1")]
    [InlineData("4a9GNlahMWu3")]
    public void RedrawingInPartsGivesThePixelsOfRedrawingAllForSeedsThatOnceFailed(string seed) =>
        Gen.Int.Sample(DrawRandomScene, iter: 1, threads: 1, seed: seed);

    [Fact]
    public void TheAuditNamesTheFrameTheBoxesAndTheFirstPixelThatDiffer()
    {
        // The flickering graphic lies outside the area redrawn for the box, so only the audit's
        // full drawing touches it and gives it another colour, starting at its corner (0, 0).
        Root.AddChild<Flicker>("Flicker").AtLeft(0, 100).AtTop(0, 100);
        var box = Root.AddBox("Box", Red).AtLeft(200, 100).AtTop(0, 100);
        Game.Step();

        box.Color = Green;
        Game.Step();

        var error = Game.ExpectError("drawn in parts").Message;
        Assert.Contains($"Frame {Time.FrameCount}", error);
        // The redrawn area starts 2 pixels before the box's left edge at 200.
        Assert.Contains("[198,", error);
        Assert.Contains("first at (0, 0)", error);
    }

    [Fact]
    public void AnAnimatedScreenUnderThePointerAllocatesNothing()
    {
        var list = Root.AddScrollView("List", spacing: 4);
        for (var i = 0; i < 20; i++)
        {
            var row = list.Content.AddBox("Row", Blue, radius: 8).Tall(80).AsRow().AsButton();
            row.AddIcon("Icon", White, Green).Wide(60);
            row.AddImage("Bar", Sprite.Rounded(6), Red);
        }

        // The spinner requests a full redraw each frame, so the measured frames draw all that is
        // visible, with the pointer resting on the list.
        Root.AddImage("Spinner", White).Sized(50, 50).SceneObject.Add<Spinner>();
        Game.MoveTo(list);

        Assert.Equal(0, Game.MeasureAllocatedBytes());
    }

    /// <summary>
    /// Builds a random scene, changes one thing per step and lets the audit compare after each. The
    /// choices all come from one generator in a fixed order, so a seed repeats its scene exactly;
    /// adding, removing or reordering a random call changes what the listed seeds test.
    /// </summary>
    private void DrawRandomScene(int seed)
    {
        var random = new Random(seed);
        Game.Resize(random.Next(300, 1100), random.Next(500, 1900));
        var scene = Root.AddRect("Scene").Fill();
        var window = scene.AddRect("Window").Sized(400, 700).Masked();
        var group = window.SceneObject.Add<CanvasGroup>();
        var camera = Game.AddCamera();
        Root.Camera = camera;
        var blur = camera.SceneObject.Add<CameraBlur>(blur => blur.Enabled = false);
        Func<Component, Graphic>[] kinds =
        [
            parent => parent.AddBox("Box", Tinted(random), radius: random.Next(12)),
            parent => parent.AddOutline("Outline", Tinted(random), random.Next(1, 6), radius: random.Next(12)),
            parent => parent.AddOutline("Ring", Tinted(random), random.Next(1, 9), radius: 200),
            parent => parent.AddImage("Sliced", Sprite.Rounded(8), Tinted(random)),
            parent => Filled(parent.AddImage("Bar", Sprite.Rounded(7), Tinted(random)), random.NextSingle()),
            parent => Filled(parent.AddImage("Fill", null, Tinted(random)), random.NextSingle()),
            parent => parent.AddIcon("Picture", White, Tinted(random)),
            parent => parent.AddLabel("Label", "Wag 42 直", random.Next(8, 60), Tinted(random)),
        ];
        // Even ones go into the masked window and odd ones into the scene around it. The factor
        // 0.93 puts most of them off whole units, where edges need rounding.
        var graphics = Enumerable.Range(0, 14)
            .Select(i => kinds[random.Next(kinds.Length)](i % 2 == 0 ? window : scene)
                .Sized(random.Next(10, 200), random.Next(10, 120))
                .Shifted(random.Next(-200, 200) * 0.93f, random.Next(-350, 350) * 0.93f))
            .ToList();
        // Changes for images or boxes do nothing to other kinds, and then their random value is
        // not drawn either, as the right side of a null-conditional assignment is skipped. The
        // last three ignore the chosen graphic and act on the window, its group or the blur.
        Action<Graphic>[] changes =
        [
            graphic => graphic.UiRect.Offset = new Vector2(random.Next(-300, 300), random.Next(-400, 400)) * 0.93f,
            graphic => graphic.Transform.LocalScale = new Vector3(random.NextSingle() * 2),
            graphic => graphic.Transform.LocalAnglesDegrees = new Vector3(0, 0, random.Next(-2, 2) * 7.5f),
            graphic => graphic.UiRect.Width = random.Next(200),
            graphic => graphic.Enabled = !graphic.Enabled,
            graphic => graphic.Color = Tinted(random),
            graphic => (graphic as Image)?.FillFraction = random.NextSingle(),
            graphic => (graphic as Image)?.FillFraction -= random.NextSingle() * 0.1f,
            graphic => (graphic as RoundedBox)?.Radius = random.Next(20),
            _ => group.Alpha = random.NextSingle(),
            _ => window.Height = random.Next(300, 900),
            _ => blur.Enabled = random.Next(4) == 0,
        ];

        try
        {
            for (var step = 0; step < 40; step++)
            {
                changes[random.Next(changes.Length)](graphics[random.Next(graphics.Count)]);
                Game.Step();
                // Checked after each step, so a failure belongs to the change just made.
                Game.AssertCleanLog();
            }
        }
        finally
        {
            // The next sample runs on the same canvas, so this one's scene and camera must go even
            // when a check fails.
            scene.SceneObject.Destroy();
            camera.SceneObject.Destroy();
        }
    }

    private void AssertPixels(params (int X, int Y, SKColor Color)[] expected)
    {
        // Draws pending changes first, so callers need not step. The pixels are compared as one
        // list, so a failure shows them all.
        Game.Step();
        Assert.Equal(expected, expected.Select(pixel => (pixel.X, pixel.Y, Game.PixelAt(pixel.X, pixel.Y))));
    }

    /// <summary>
    /// Paints nothing visible; it counts how often it is drawn and measured, and can fail on
    /// demand.
    /// </summary>
    private sealed class Probe : Graphic
    {
        public int DrawCount { get; private set; }

        public bool IsBroken { get; set; }

        public int InkBoundsAsked { get; private set; }

        protected override void Draw(in DrawContext context)
        {
            DrawCount++;
            // Leaves a saved state and an empty clip behind on purpose, throwing or not, so
            // whoever calls it has to restore the state for the graphics that follow.
            context.Save();
            context.ClipRect(SKRect.Empty);
            if (IsBroken)
                throw new InvalidOperationException("broken");
        }

        protected override SKRect GetInkBounds(Vector2 size)
        {
            InkBoundsAsked++;
            return base.GetInkBounds(size);
        }
    }

    private static Image Filled(Image image, float share)
    {
        image.FillFraction = share;
        return image;
    }

    /// <summary>
    /// The alpha lies between 0.4 and 1, so most shapes are translucent and drawing one twice over
    /// itself changes the pixels.
    /// </summary>
    private static Color Tinted(Random random) =>
        new(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.4f + random.NextSingle() * 0.6f);

    // Draws another colour each time, which only drawing it whole shows.
    private sealed class Flicker : Graphic
    {
        private int _drawCount;

        protected override void Draw(in DrawContext context)
        {
            // Red on the first draw, blue on the second and so on.
            context.Paint.Color = (_drawCount++ % 2 == 0 ? Red : Blue).WithAlpha(255);
            context.DrawRect(context.Bounds);
        }
    }

    private sealed class Spinner : Component
    {
        protected override void Update()
        {
            // One more degree each frame, so the graphic differs in every frame.
            Transform.LocalAnglesDegrees = new Vector3(0, 0, Time.FrameCount);
            Engine.RequestRedraw();
        }
    }
}
