/*
 * Builds a one-page screen that exercises the engine's labels, boxes, toggles, scrolling, text
 * entry, slider, particles and sound. Build creates the canvas and the FirstScene component on it,
 * then has the helpers add the larger parts. AddBench gives the component its tally and sparks,
 * the volume slider works on its chime, and the craft button calls back into it.
 */
using System.Numerics;
using Tessel;
using Tessel.Animation;
using Tessel.Audio;
using Tessel.Graphics;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Desktop;

/// <summary>Builds the objects of <see cref="FirstScene"/>.</summary>
internal static class FirstSceneTemplate
{
    private static readonly Color Panel = Color.Hex(0x2E4054);
    private static readonly Color Shadow = Color.Hex(0x0C131B);
    private static readonly Color Slot = Color.Hex(0x7489A1);
    private static readonly Color Ink = Color.Hex(0xF6F1E4);
    private static readonly Color Go = Color.Hex(0x4FA83D);
    private static readonly Color Accent = Color.Hex(0xF5B83A);

    private static readonly string[] Invitations =
    [
        "Rebuild the recipe before the time runs out.",
        "Соберите рецепт, пока не закончилось время.",
        "時間切れになる前にレシピを完成させよう。",
        "시간이 끝나기 전에 조합법을 완성하세요.",
        "在時間結束前完成合成配方。",
        "ประกอบ\u200Bสูตร\u200Bให้\u200Bเสร็จ\u200Bก่อน\u200Bหมด\u200Bเวลา",
    ];

    public static void Build()
    {
        Engine.Current.Background = Color.Hex(0x1C2836);
        var canvas = Canvas.Create("Canvas", new Vector2(540, 960));
        var scene = canvas.SceneObject.Add<FirstScene>();
        // Has to be set before AddVolumeSlider is called, which is passed the source itself and
        // not the scene.
        scene.Chime = canvas.SceneObject.Add<AudioSource>(source => source.Sound = new Sound("Chime", MakeChime));

        var title = canvas.AddLabel<RichLabel>("Title", "FERROWICK", 64, Color.White, FontWeight.Bold).AtTop(36, 90);
        title.Gradient = new ColorRamp(Ink, Accent);
        title.Shadow = new TextShadow(Shadow);

        AddBench(canvas.AddBox("Bench", Panel, 14).FillWidth(20).AtTop(140, 300), scene);

        var list = canvas.AddBox("Languages", Panel, 14).FillWidth(20).AtTop(456, 210)
            .AddScrollView("List", spacing: 6).Fill(12);
        foreach (var invitation in Invitations)
            list.Content.AddBox("Row", Shadow.Faded(0.4f), 8).Tall(46).AddLabel("Text", invitation, 18, Ink).Fill(6);

        var name = canvas.AddBox("Name", Shadow, 12).FillWidth(20).AtTop(682, 56)
            .AddTextField("Field", 22, Ink, padding: new Insets(20, 0));
        name.Placeholder.Text = "Your name";

        AddVolumeSlider(canvas.AddChild<HitArea>("Volume").FillWidth(44).AtTop(752, 40), scene.Chime);

        var craft = canvas.AddBox("Craft", Go, 14).Wide(320).AtTop(812, 76).AsButton(scene.Craft);
        craft.AddLabel("Text", "CRAFT", 34, Ink, FontWeight.Bold).Shadow = new TextShadow(Go.Darker(0.5f));
    }

    private static void AddBench(RoundedBox bench, FirstScene scene)
    {
        // Three cells of 84 with two gaps of 8 take 268 units each way.
        var grid = bench.AddRect("Grid").AtLeft(8, 300).AsGrid(3, new Vector2(84), spacing: 8);
        for (var i = 0; i < 9; i++)
        {
            var cell = grid.AddBox("Cell", Slot, 8).SceneObject.Add<Toggle>();
            cell.Mark = cell.AddBox("Ingredient", Accent, 6).Fill(18).SceneObject;
            // Turns on cells 0, 1, 2, 4 and 7: in rows of three, the top row and the middle
            // column, a T.
            cell.IsOn = i is < 3 or 4 or 7;
        }

        var result = bench.AddBox("Result", Shadow, 10).AtRight(36, 120).Tall(120);
        scene.Tally = result.AddLabel("Tally", "0", 56, Accent, FontWeight.Bold).Fill(8);
        scene.Sparks = result.AddChild<ParticleEmitter>("Sparks", sparks => sparks.Burst = new() { Colors = [Accent] });
    }

    private static void AddVolumeSlider(HitArea area, AudioSource source)
    {
        var slider = area.SceneObject.Add<Slider>();
        slider.Bar = area.AddBox("Track", Shadow, 7).Tall(14).AddBox("Bar", Accent, 7).UiRect;
        slider.Handle = area.AddBox("Handle", Ink, 16).Sized(32, 32).UiRect;
        // Subscribed before the starting value is set, so that a change raised by that assignment
        // reaches the source as well.
        slider.ValueChanged += volume => source.Volume = volume;
        slider.Value = 0.5f;
    }

    /// <summary>
    /// A third of a second of an 880 Hz sine that starts at half amplitude and decays. At the end
    /// the decay factor is exp(-6), about 0.0025, so the sound fades out instead of stopping with a
    /// click.
    /// </summary>
    private static float[] MakeChime() =>
    [
        .. Enumerable.Range(0, Sound.SampleRate / 3)
            .Select(index => (float)index / Sound.SampleRate)
            .Select(seconds => 0.5f * MathF.Sin(MathF.Tau * 880 * seconds) * MathF.Exp(-18 * seconds)),
    ];
}
