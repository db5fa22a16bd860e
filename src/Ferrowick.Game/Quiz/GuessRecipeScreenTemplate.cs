/*
 * Builds the quiz screen from fixed positions and hands the parts that change during play to
 * fields of GuessRecipeScreen. The steps in Build depend on their order: AddHeader and AddTable
 * return the hearts and the table's holder, which AddVerdict animates, and both sets of slots must
 * exist before the last loop gives them their hover look. The position constants and
 * VerdictSeconds are shared with the sequences, whose overlays are placed over the table and the
 * stacks.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Audio;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Theme;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>The quiz screen, top to bottom: the run's figures, the item's name, the grid, the stacks, CRAFT.</summary>
internal static partial class GuessRecipeScreenTemplate
{
    /// <summary>
    /// The item's name ends at 144 + 54 = 198, so the table starts 8 units below it. The verdict's
    /// outline and the confetti use this number too and move along with the table.
    /// </summary>
    private const float TableTop = 206;
    private const float StacksTop = 558;
    private const float StacksHeight = 222;
    private const int StackRows = 2;

    /// <summary>
    /// The time of the last key in both verdict clips, and so their length. It has to stay above
    /// 0.7, where the slowest of the other tracks ends, or that track would outlast the stamp.
    /// </summary>
    private const float VerdictSeconds = 1.05f;

    public static void Build(GuessRecipeScreen screen)
    {
        var hearts = AddHeader(screen);
        var table = AddTable(screen);
        AddStacks(screen);
        screen.AddButton("quiz_craft", ButtonStyle.Go with { FontSize = 32 }, screen.CheckAnswer)
            .WithSound(ButtonType.CraftButton).Wide(320).AtBottom(Metrics.StatusHeight + 4, 78);
        AddSelectionFrame(screen);
        AddIntro(screen);
        AddVerdict(screen, table, hearts);
        foreach (var slot in screen._guessSlots.Concat(screen._suggestedSlots))
            slot.SceneObject.Add<SlotHoverLook>(look => look.LitColor = Colors.Slot.Lighter(0.12f));
    }

    /// <returns>The row of hearts.</returns>
    private static UiRect AddHeader(GuessRecipeScreen screen)
    {
        screen.AddBackButton(screen.Back);
        screen._round = screen.AddText("Round", LabelStyle.Strong).AtLeft(90, 90).AtTop(16, 50).Aligned(Align.Left);
        screen._score = screen.AddText("Score", LabelStyle.Display.At(42)).Wide(132).AtTop(10, 60).OnOneLine();

        // Pivoted at the right, so that the pulse after a wrong answer, up to 1.25 times the size,
        // grows to the left and not towards the screen's edge.
        var hearts = screen.AddRect("Hearts").AtRight(Metrics.Margin, 172).AtTop(16, 50).Pivoted(Align.Right)
            .AsRow(spacing: 3, alignment: Align.Right);
        screen._heartTemplate = hearts.AddIcon("Heart", Pictures.Heart).Sized(32, 32).SceneObject;

        screen.AddProgressBar("Timer", Colors.Go, out screen._timerBar).FillWidth(Metrics.Margin).AtTop(84, 14);
        screen._timerBar.SceneObject.Add<TimerBarLook>();

        screen._streak = screen.AddText("Streak", LabelStyle.Strong).Wide(300).AtTop(110, 34).OnOneLine();
        screen._streakColor = new ColorRamp(Colors.Accent, Colors.Streak, Colors.Life);
        return hearts;
    }

    /// <returns>What holds the table, at rest at offset zero.</returns>
    private static UiRect AddTable(GuessRecipeScreen screen)
    {
        var name = screen.AddText("ItemName", LabelStyle.Heading.At(34)).FillWidth(Metrics.Margin).AtTop(144, 54);
        // This rect takes the shake after a wrong answer, so the table keeps its own placement.
        // The item's name hangs on the screen instead and stays still.
        var holder = screen.AddRect("Workplace");
        holder.AddCraftingTable(out screen._guessSlots, out var resultPlace)
            .AtTop(TableTop, CraftingBlocks.TableHeight);

        var slot = resultPlace.AddSlot("Item");
        slot.AddRing("Ring", Colors.Accent);
        screen._resultItemName = name.OnOneLine();
        // The icon and the count have to be set before Clear, which writes to both. It leaves the
        // slot empty until SetItem is called with an item.
        screen._resultSlot = slot.SceneObject.Add<GuessSlotView>(view =>
        {
            view._icon = slot.AddSlotIcon().Sized(CraftingBlocks.ResultIconSide, CraftingBlocks.ResultIconSide);
            view._countText = slot.AddSlotAmount();
            view.Clear();
        });
        // Scales the icon and not the slot, because the win clip scales the slot and the two would
        // otherwise drive the same part. It reads the slot's _icon, so it has to come after the
        // slot is built.
        screen._newItemAnimation = name.AddClips(new Clip("NewItem")
            .Track(name, Channels.Scale, (0, 0.7f), (0.25f, 1, Ease.Overshoot))
            .Track(screen._resultSlot._icon, Channels.Scale, (0, 0.3f), (0.3f, 1, Ease.Overshoot)));
        return holder;
    }

    private static void AddStacks(GuessRecipeScreen screen)
    {
        var panel = screen.AddPanel("Stacks").FillWidth(Metrics.Margin).AtTop(StacksTop, StacksHeight);
        // The integer division gives the columns, so the number of items has to be a multiple of
        // StackRows: nine would make 4 columns and just 8 slots.
        screen._suggestedSlots = panel.AddRect("Grid").Fill(new Insets(0, 0, 0, panel.Depth))
            .AddItemSlots(GuessRecipeRound.NUMBER_OF_SUGGESTED_ITEMS / StackRows, StackRows, side: 90);
    }

    private static void AddSelectionFrame(GuessRecipeScreen screen)
    {
        // At 98 units around a slot of 90, the frame leaves a rim of 4 on each side, so a new slot
        // size in AddStacks needs a new size here.
        var frame = screen.AddOutline("SelectionFrame", Color.White, width: 5, Metrics.SlotRadius + 3).Sized(98, 98);
        screen._selectionFrame = frame.Inactive().SceneObject;

        // A tap that cannot take the selected stack shakes the frame: that stack has to be put down first.
        screen._refusalAnimation = screen.AddClips(
            new Clip("Refuse").Track(frame, Channels.Turn, (0, 0), (0.05f, 9), (0.45f, 0, Ease.Spring)));
    }
}
