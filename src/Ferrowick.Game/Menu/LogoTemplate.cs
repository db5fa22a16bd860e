using Ferrowick.Game.Art;
using Ferrowick.Game.Theme;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Menu;

/// <summary>Three blocks above the game's name.</summary>
internal static class LogoTemplate
{
    /// <summary>Adds the logo where the menu has it, so that it stays put when the start-up gives way.</summary>
    public static UiRect AddLogo(this Component parent)
    {
        var logo = parent.AddRect("Logo").Wide(440).AtTop(90, 220).IgnoringPointer();
        AddBlock("oak_log", side: 108, right: -80);
        AddBlock("bricks", side: 108, right: 80);
        AddBlock("oak_planks", side: 144, right: 0);
        logo.AddText("Name", LabelStyle.Display, "FERROWICK").AtBottom(0, 78).OnOneLine();
        return logo;

        void AddBlock(string item, float side, float right) =>
            logo.AddIcon(item, IconLibrary.Shipped.Items[item]).Wide(side).AtBottom(78, side).Shifted(right);
    }
}
