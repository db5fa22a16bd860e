/*
 * Drives the crafting grid of the quiz screen with simulated pointer gestures and checks where the
 * stacks end up. Each test works on a freshly dealt Table, whose Play method turns short strings
 * into taps, holds, drags and waits, and whose Grid gives the nine cells as text to compare.
 * Scripted tests pin down single gestures, while a seeded random test looks for any sequence that
 * gains or loses items. Presses that must span a new deal or stay unfinished go to the engine
 * directly.
 */
using System.Numerics;
using Ferrowick.Game.Quiz.Crafting;
using Tessel.Hosting;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class GestureTests : IDisposable
{
    private const string EmptyGrid = ". . . . . . . . .";

    private readonly Table _table = new();

    private TestEngine Engine => _table.Engine;

    private static bool HasSelection => Scene.Find("SelectionFrame") is not null;

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// A drag shares the selected amount equally and leaves the remainder: B's 7 over three cells
    /// gives 2 each and leaves 1. Cells holding another item and the source itself get no share,
    /// and a cell crossed twice counts once. A drag that starts on an occupied cell places nothing.
    /// In "B 0 A 0 B" the tap on the occupied cell 0 keeps A selected, so the last tap puts A9 into
    /// B's emptied view. Two quick taps gather an item's stacks from the grid, but taps 1.2 seconds
    /// apart do not.
    /// </summary>
    [FreshTheory]
    // Tapping.
    [InlineData("A 4", ". . . . A9 . . . .", 'A', ".", false)]
    [InlineData("A 4 4 0", "A9 . . . . . . . .", 'A', ".", false)]
    [InlineData("B 0 A 0 B", "B7 . . . . . . . .", 'B', "A9", false)]
    [InlineData("B 0 A 0 C", "B7 . . . . . . . .", 'A', "A9", true)]
    [InlineData("4", EmptyGrid, 'A', "A9", false)]
    // Holding.
    [InlineData("A:1.25 0", "A4 . . . . . . . .", 'A', "A5", false)]
    [InlineData("A:0.55 0", "A1 . . . . . . . .", 'A', "A8", false)]
    [InlineData("A:2.5 0", "A9 . . . . . . . .", 'A', ".", false)]
    [InlineData("D:1 0", "D1 . . . . . . . .", 'D', ".", false)]
    [InlineData("A:0.55 0 A 1", "A1 A8 . . . . . . .", 'A', ".", false)]
    [InlineData("A:1.25 0 0:0.55 :1.3 0 A 0", "A9 . . . . . . . .", 'A', ".", false)]
    // Dragging.
    [InlineData("B 0>1>2", "B2 B2 B2 . . . . . .", 'B', "B1", false)]
    [InlineData("C 0>1>2", "C1 C1 . . . . . . .", 'C', ".", false)]
    [InlineData("D 1 A 0>2", "A4 D1 A4 . . . . . .", 'A', "A1", false)]
    [InlineData("A:1.25 0>1>0", "A2 A2 . . . . . . .", 'A', "A5", false)]
    [InlineData("A:0.55 1 A 0>1", "A4 A5 . . . . . . .", 'A', ".", false)]
    [InlineData("A 4 4 3>5>8", ". . . A3 . A3 . . A3", 'A', ".", false)]
    [InlineData("A:0.55 0 A 0>1>2", "A1 . . . . . . . .", 'A', "A8", true)]
    [InlineData("0>1", EmptyGrid, 'A', "A9", false)]
    [InlineData("A>4", EmptyGrid, 'A', "A9", false)]
    // Gathering.
    [InlineData("D 8 B 0>1>2 B B", ". . . . . . . . D1", 'B', "B7", false)]
    [InlineData("B 0>1>2 1 1", ". B6 . . . . . . .", 'B', "B1", false)]
    [InlineData("B 0>1>2 B :1.2 B", "B2 B2 B2 . . . . . .", 'B', "B1", false)]
    public void GesturesMoveShareAndGatherStacks(string gestures, string grid, char stack, string left, bool isSelected)
    {
        _table.Play(gestures);

        Assert.Equal((grid, left, isSelected), (_table.Grid, Table.Describe(_table[stack]), HasSelection));
    }

    [FreshFact]
    public void ASelectionMarksTheCellsThatCanTakeItAndAHoldShowsItsAmount()
    {
        _table.Play("B 0 A:0.55 1 A:1.25");

        // Only cell 0 is unmarked, because it holds B; cell 1 already holds one A and can still
        // take more.
        Assert.Equal([false, .. Enumerable.Repeat(true, 8)], _table.Screen.GuessSlots.Select(IsMarked));
        Assert.Equal(Engine.PointOn(_table['A']), Engine.PointOn(_table.Stage.Find<Transform>("SelectionFrame")));
        // One of the nine A's lies in cell 1, so the maximum is 8, and holding for 1.25 seconds
        // has counted up to 4.
        Assert.Equal((4, 8), (Slider().Value, Slider().Maximum));
        Assert.Equal("4", Slider().SceneObject.GetInChildren<Label>()!.Text);

        _table.Play("2");

        Assert.DoesNotContain(_table.Views, IsMarked);
        Assert.Null(Scene.Find("AmountSlider"));

        Slider Slider() => _table.Stage.Find<Slider>("AmountSlider");
        static bool IsMarked(InventoryItemSlotView view) => view.Transform.FindChild("Available")!.SceneObject.IsActive;
    }

    [FreshFact]
    public void ASlipIsATapButADragWithinOneCellPlacesNothingNowOrLater()
    {
        _table.Play("A:0.55");
        Wiggle('0', pixels: 12);
        Assert.Equal("A1 . . . . . . . .", _table.Grid);

        _table.Play("A");
        Wiggle('4', pixels: 35);
        Assert.True(HasSelection);

        // This drag starts on the occupied cell 0 and so places nothing itself; anything new in
        // the grid would be left over from the wiggle in cell 4.
        _table.Play("0>1>2");
        Assert.Equal("A1 . . . . . . . .", _table.Grid);

        void Wiggle(char cell, float pixels) =>
            Engine.Drag(Engine.PointOn(_table[cell]), Engine.PointOn(_table[cell]) + new Vector2(pixels, 0));
    }

    [FreshTheory]
    [InlineData("0", '0', '1')]
    [InlineData("A", '0', '1')]
    [InlineData("0", 'A', 'A')]
    public void APressThatOutlastsItsRoundDoesNothingInTheNext(string before, char pressed, char crossed)
    {
        _table.Play(before);
        Engine.Press(_table[pressed]);
        Engine.GlideTo(_table[crossed]);

        // The new deal comes while the pointer is still down, so the glide, the wait and the
        // release below belong to a press from the old round. One second is long enough for a hold
        // to select something, as 0.55 seconds already picks one item.
        _table.Deal();
        Engine.GlideTo(_table['4']);
        Engine.RunFor(1);
        Engine.Release();

        Assert.Equal((EmptyGrid, false), (_table.Grid, HasSelection));
    }

    [FreshFact]
    public void NoSequenceOfGesturesCreatesOrDestroysAnItem()
    {
        Engine.FrameSeconds = 0.1;
        for (var seed = 0; seed < 20; seed++)
        {
            var random = new Random(seed);
            _table.Deal();
            var dealt = CountItems();
            for (var step = 0; step < 150; step++)
            {
                MakeAnyMove(random);
                // The seed and step in the message are enough to replay a failure, since the moves
                // come from Random(seed).
                Assert.True(dealt == CountItems(), $"Seed {seed}, step {step}: {dealt} became {CountItems()}");
            }

            // Ends a press that the last move may have left open, before the views are checked and
            // the next seed deals again.
            Engine.Release();
            Assert.True(_table.Views.All(view => view.IsEmpty == (view.CurrentAmount == 0)), $"Seed {seed}");
        }

        // Sorting the item ids makes the text independent of which view holds what, so moving
        // items leaves it unchanged while a lost, added or swapped item alters it.
        string CountItems() => string.Concat(_table.Views.Where(view => !view.IsEmpty)
            .SelectMany(view => Enumerable.Repeat(view.CurrentItem!.ItemId, view.CurrentAmount)).Order());
    }

    // Single pointer events in any order, aimed at the grid and the large stacks, make all gestures and their halves.
    private void MakeAnyMove(Random random)
    {
        // A and B appear twice to be hit more often, as their large stacks can be split and
        // shared.
        const string targets = "012345678AABBC";
        var point = Engine.PointOn(
            _table[targets[random.Next(targets.Length)]], new Vector2(random.NextSingle(), random.NextSingle()));
        Action[] moves =
        [
            () => Engine.Click(point),
            () => Engine.Click(Engine.PointerPosition),
            () => Engine.Press(point),
            () => Engine.Press(point),
            () => Engine.GlideTo(point, frames: 3),
            () => Engine.GlideTo(point, frames: 3),
            () => Engine.Release(),
            () => Engine.Step(random.Next(1, 14)),
            () => Engine.Send(new HostEvent(random.Next(2) == 0 ? HostEventKind.FocusLost : HostEventKind.PointerLeft)),
        ];
        moves[random.Next(moves.Length)]();
    }
}
