/*
 * Builds two timed sequences that lie over the quiz screen: a countdown that ends in the go word,
 * and a verdict that stamps an answer as right or wrong. Both are layers from AddSequence,
 * inactive at first, and their clips end by calling the widget's AnimationEnd. AddVerdict puts two
 * stamps into one widget, has Stamping start a clip for each, then adds the movements of score,
 * result slot, hearts and table. It reads screen._score and screen._resultSlot, so the header and
 * the table have to be built before it.
 */
using System.Numerics;
using Ferrowick.Game.Art;
using Ferrowick.Game.Audio;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Theme;
using Ferrowick.Game.Widgets;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Quiz;

// The get-ready sequence and the two verdicts.
internal static partial class GuessRecipeScreenTemplate
{
    private static void AddIntro(GuessRecipeScreen screen)
    {
        // The later times hang on firstBeat: with 0.15 they come to 0.47, 1.11 and 1.61 seconds,
        // so changing it shifts the whole countdown.
        const float firstBeat = 0.15f, secondBeat = firstBeat + 0.32f, go = firstBeat + 0.96f, end = go + 0.5f;

        var widget = screen._introAnimation = AddSequence(screen, "Intro");
        var sound = widget.SceneObject.Add<UIAnimationSound>();
        var band = widget.AddBox("Band", Colors.Shadow.WithAlpha(0.92f)).AtTop(TableTop + 96, 140);
        var ready = band.AddCaption("quiz_get_ready", LabelStyle.Title.At(52)).FillWidth(64).OnOneLine();
        var start = band.AddCaption("quiz_go", LabelStyle.Display.At(80).In(Colors.FreeCell)).FillWidth(50).OnOneLine();
        // Sits on the band's own object, so that one opacity track fades the box and both captions
        // together.
        var fader = band.SceneObject.Add<CanvasGroup>();
        // The Shown tracks swap the captions at 1.11, and their keys at 0 undo that swap if the
        // clip is played again. The band is opaque from 0.15 to 1.46 and gone at 1.61. The sound
        // events share their times with scale keys, so that a beat is seen and heard together.
        widget.AddClips(new Clip("GetReady")
            .Track(fader, Channels.Opacity, (0, 0), (firstBeat, 1), (end - 0.15f, 1), (end, 0))
            .Track(ready, Channels.Shown, (0, true), (go, false))
            .Track(ready, Channels.Scale, (0, 0.5f), (firstBeat, 1.12f, Ease.Out), (secondBeat - 0.08f, 1),
                (secondBeat, 1.12f), (go, 0.95f, Ease.Out))
            .Track(start, Channels.Shown, (0, false), (go, true))
            .Track(start, Channels.Scale, (go, 0.4f), (go + 0.25f, 1, Ease.Overshoot))
            .Event(firstBeat, sound.AnimationEvent_OnGetReady)
            .Event(go, sound.AnimationEvent_OnStart)
            .EventAtEnd(widget.AnimationEnd));
    }

    private static void AddVerdict(GuessRecipeScreen screen, UiRect table, UiRect hearts)
    {
        var widget = screen._roundEndAnimation = AddSequence(screen, "Verdict");
        var right = AddStamp(widget, "quiz_correct", Pictures.Tick, Colors.FreeCell);
        var wrong = AddStamp(widget, "quiz_wrong", Pictures.Cross, Colors.Life);
        // Shared by the table and the wrong stamp's ring, so that the outline stays around the
        // table. Both move 18 units sideways by 0.05 and are back at zero, the table's place at
        // rest, by 0.6.
        Keyframe<Vector2>[] shake =
            [(0, Vector2.Zero), (0.05f, new Vector2(-18, 0)), (0.6f, Vector2.Zero, Ease.Spring)];

        // The added tracks are back at a scale of 1 by 0.7, before the stamp has faded at 1.05, so
        // the score and the slot have their normal size when the clip ends.
        screen._winAnim = Stamping("Win", right, hidden: wrong)
            .Track(screen._score, Channels.Scale, (0, 1), (0.1f, 1.4f, Ease.Out), (0.5f, 1, Ease.InOut))
            .Track(screen._resultSlot, Channels.Scale, (0, 1), (0.12f, 1.2f, Ease.Out), (0.7f, 1, Ease.Spring))
            .EventAtEnd(widget.AnimationEnd);
        screen._failAnim = Stamping("Fail", wrong, hidden: right)
            .Track(hearts, Channels.Scale, (0, 1), (0.1f, 1.25f, Ease.Out), (0.5f, 1, Ease.InOut))
            .Track(table, Channels.Offset, shake)
            .Track(wrong.Ring, Channels.Offset, shake)
            .EventAtEnd(widget.AnimationEnd);
        widget.AddClips(screen._winAnim, screen._failAnim);

        // Outside the widget, so that the last particles may still fall when the next round has begun.
        screen._winFX = screen.AddChild<ParticleEmitter>("Confetti").AtTop(TableTop, CraftingBlocks.TableHeight);
        screen._winFX.Burst = new Burst
        {
            Count = 70,
            UnitsPerSecond = (250, 850),
            Colors = [Colors.Accent, Colors.FreeCell, Colors.Go, Colors.Text, Colors.Streak],
        };
    }

    /// <summary>A layer that keeps the pointer from all but the header while it is shown.</summary>
    private static AnimatedWidget AddSequence(GuessRecipeScreen screen, string name)
    {
        var layer = screen.AddRect(name).Inactive();
        layer.AddChild<HitArea>("Blocker").Fill(new Insets(0, Metrics.HeaderHeight, 0, 0));
        return layer.SceneObject.Add<AnimatedWidget>();
    }

    // The word lies over the stacks, so that the grid which earned it stays in view.
    private static Stamp AddStamp(Component parent, string key, Sprite picture, Color color)
    {
        var root = parent.AddRect(key);
        // A rect of its own around the outline takes the shake's offset, which leaves the
        // outline's placement alone.
        var ring = root.AddRect("Ring");
        var outline = ring.AddOutline("Outline", color, width: 6, Metrics.PanelRadius)
            .FillWidth(Metrics.Margin).AtTop(TableTop, CraftingBlocks.TableHeight);
        outline.Color = color.WithAlpha(0.14f);

        var plate = root.AddBox("Plate", Colors.Shadow.WithAlpha(0.88f), Metrics.PanelRadius)
            .FillWidth(Metrics.Margin).AtTop(StacksTop, StacksHeight);
        var word = plate.AddRect("Word").FillWidth(30).Tall(96).AsRow(spacing: 14, alignment: Align.Center);
        word.AddIcon("Picture", picture).Sized(80, 80);
        word.AddCaption(key, LabelStyle.Title.At(48).In(color)).OnOneLine();
        return new Stamp(root.SceneObject.Add<CanvasGroup>(), ring, word);
    }

    /// <summary>
    /// Starts a verdict clip, which the caller extends and closes with the end event. Both stamps
    /// share a widget, so the clip first hides the other one, which an earlier verdict may have
    /// left shown. With VerdictSeconds at 1.05 the stamp is opaque from 0.08 to 0.93, while its
    /// word grows from 0.4 to full size within 0.25.
    /// </summary>
    private static Clip Stamping(string name, Stamp shown, Stamp hidden) => new Clip(name)
        .Track(hidden.Root, Channels.Shown, (0, false))
        .Track(shown.Root, Channels.Shown, (0, true))
        .Track(shown.Root, Channels.Opacity, (0, 0), (0.08f, 1), (VerdictSeconds - 0.12f, 1), (VerdictSeconds, 0))
        .Track(shown.Word, Channels.Scale, (0, 0.4f), (0.25f, 1, Ease.Overshoot));

    private sealed record Stamp(CanvasGroup Root, UiRect Ring, UiRect Word);
}
