using System.Numerics;
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Theme;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Quiz.Crafting;

/// <summary>The building blocks of the screens on which items lie in slots.</summary>
internal static class CraftingBlocks
{
    public const float TableHeight = 336;
    public const float ResultIconSide = 88;

    private const float CellSide = 94;
    private const float CellSpacing = 6;
    private const float GridSide = CraftingGrid.Side * (CellSide + CellSpacing) - CellSpacing;
    private const float ResultSide = 108;

    extension(Component parent)
    {
        /// <summary>A panel with the grid, from which an arrow points to a place for the result.</summary>
        public BevelBox AddCraftingTable(out InventoryItemSlotView[] cells, out UiRect resultPlace)
        {
            var table = parent.AddPanel("Table").FillWidth(Metrics.Margin).Tall(TableHeight);
            var top = table.AddRect("Top").Fill(new Insets(0, 0, 0, table.Depth));
            top.AddIcon("Arrow", Glyphs.Arrow, Colors.Muted).AtLeft(GridSide + 26, 40).Tall(40);
            resultPlace = top.AddRect("Result").AtRight(18, ResultSide).Tall(ResultSide);
            // The cells' rings lie on their own edges. Rings that reached beyond them would come so near their
            // neighbours' that the smoothing of one would reach the next, and a change in one cell would then redraw
            // every cell of the grid with it. The selection frame still covers the ring of a selected cell.
            cells = top.AddRect("Grid").AtLeft(18, GridSide)
                .AddItemSlots(CraftingGrid.Side, CraftingGrid.Side, CellSide, ringOutset: 0);
            return table;
        }

        /// <summary>Makes the object a grid of slots, and returns them row by row.</summary>
        /// <param name="ringOutset">How far the rings that mark the slots as free reach beyond them.</param>
        public InventoryItemSlotView[] AddItemSlots(int columns, int rows, float side, float ringOutset = 2)
        {
            parent.AsGrid(columns, new Vector2(side), CellSpacing);
            return
            [
                .. Enumerable.Range(0, columns * rows)
                    .Select(index => parent.AddItemSlot($"Slot{index}", ringOutset: ringOutset)),
            ];
        }

        /// <summary>A slot. By default its icon has the side at which blocks are painted.</summary>
        public InventoryItemSlotView AddItemSlot(string name, float iconSide = 72, float ringOutset = 2)
        {
            var slot = parent.AddSlot(name);
            var glow = slot.AddBox("Selected", Colors.Plain, Metrics.SlotRadius);
            var icon = slot.AddSlotIcon().Sized(iconSide, iconSide);
            var amount = slot.AddSlotAmount();
            glow.Enabled = icon.Enabled = amount.Enabled = false;
            return slot.SceneObject.Add<InventoryItemSlotView>(view =>
            {
                view._selectedBg = glow;
                view._itemIcon = icon;
                view._itemAmountText = amount;
                view._availabilityHighlight =
                    slot.AddRing("Available", Colors.FreeCell, ringOutset).Inactive().SceneObject;
                view._selectionAmountSlider = AddAmountSlider(slot);
                view._arrivalAnimation = icon.AddClips(
                    new Clip("Arrive").Track(icon, Channels.Scale, (0, 0.6f), (0.18f, 1, Ease.Overshoot)));
            });
        }

        /// <summary>Gives the object a player for the clips.</summary>
        public ClipPlayer AddClips(params Clip[] clips) =>
            parent.SceneObject.Add<ClipPlayer>(player => player.Clips.AddRange(clips));
    }

    // Above the slot, where the finger does not cover it, and where only slots that are drawn earlier lie. It keeps
    // clear of the slot's sides and of the frame around the selected slot, so that a slot in a panel's corner does not
    // tie the smoothing of its bubble to the panel's round corners or to the frame: the bubble changes whenever a drag
    // shares its stack into a cell, and would then redraw both panels with it.
    private static Slider AddAmountSlider(Component slot)
    {
        var bubble = slot.AddBox("AmountSlider", Colors.Shadow, Metrics.SlotRadius)
            .FillWidth(6).AtTop(-54, 46).IgnoringPointer().Inactive();
        var number = bubble.AddText("Number", LabelStyle.Strong.In(Colors.Accent)).AtTop(1, 30);
        var bar = bubble.AddBox("Track", Colors.Plain, 4).FillWidth(8).AtBottom(7, 8).AddBox("Bar", Colors.Accent, 4);
        return bubble.SceneObject.Add<Slider>(slider =>
        {
            slider.Bar = bar.UiRect;
            slider.HasWholeSteps = true;
            slider.ValueChanged += amount => number.SetNumber((int)amount);
        });
    }
}
