using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>What things lie on: panels, rows and slots. Each fills its parent until it is placed.</summary>
public static class SurfaceBlocks
{
    extension(Component parent)
    {
        /// <summary>A raised panel. Its lowest five units are its shadow.</summary>
        public BevelBox AddPanel(string name)
        {
            var panel = parent.AddBevelBox(name, Colors.Panel, Metrics.PanelRadius, depth: 5);
            panel.EdgeColor = Colors.Shadow;
            return panel;
        }

        /// <summary>One row of a list on a panel.</summary>
        public RoundedBox AddRow(string name, float height = 48) =>
            parent.AddBox(name, Colors.Row, Metrics.SlotRadius).Tall(height);

        /// <summary>A hollow for one stack of items.</summary>
        public BevelBox AddSlot(string name) => parent.AddBevelBox(name, Colors.Slot, Metrics.SlotRadius, depth: -4);

        /// <summary>The picture in a slot. Switch it off while it has no sprite, or it shows as a white box.</summary>
        public Image AddSlotIcon()
        {
            var icon = parent.AddIcon("Icon", null).Fill(new Insets(12, 14, 12, 10));
            icon.BlocksPointer = false;
            return icon;
        }

        /// <summary>The amount in a slot's bottom right corner.</summary>
        public Label AddSlotAmount() =>
            parent.AddText("Amount", LabelStyle.Strong).FillWidth(6).AtBottom(0, 30).Aligned(Align.Right).OnOneLine();

        /// <summary>A ring around a slot, which marks it as free, chosen or the result.</summary>
        /// <param name="outset">How far the ring reaches beyond the slot's edge.</param>
        public RoundedBox AddRing(string name, Color color, float outset = 2) =>
            parent.AddOutline(name, color, width: 3, Metrics.SlotRadius + outset).OutsideLayout().Fill(-outset);

        /// <summary>The game's wall of dark tiles.</summary>
        public Backdrop AddBackdrop() => parent.AddChild<Backdrop>("Backdrop");

        /// <inheritdoc cref="BevelBox"/>
        public BevelBox AddBevelBox(string name, Color color, float radius, float depth) =>
            parent.AddChild<BevelBox>(name, box =>
            {
                box.Color = color;
                box.Radius = radius;
                box.Depth = depth;
            });
    }
}
