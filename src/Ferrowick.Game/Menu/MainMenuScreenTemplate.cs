/*
 * Builds the main menu from top to bottom at fixed offsets, with the tools and links laid out as
 * rows inside their own rectangles. Presses go straight to the screen's handlers, so no state is
 * kept here. The daily button's caption and the leaders widget are stored in the screen's fields
 * as they are built.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Leaderboards;
using Ferrowick.Game.Shop;
using Ferrowick.Game.Theme;
using Tessel.UI;

namespace Ferrowick.Game.Menu;

/// <summary>Builds the <see cref="MainMenuScreen"/>. The <see cref="TopPanel"/> has its top left corner.</summary>
internal static class MainMenuScreenTemplate
{
    public static void Build(MainMenuScreen menu)
    {
        var tools = menu.AddRect("Tools").AtRight(Metrics.Margin, 118).AtTop(16, Metrics.IconButtonSide)
            .AsRow(spacing: 10);
        tools.AddIconButton("Help", Glyphs.Help, menu.OnHelpPressed);
        tools.AddIconButton("Settings", Pictures.Gear, menu.OnSettingsPressed);

        menu.AddLogo();
        menu.AddDisableAdsWidget().AtRight(Metrics.Margin, 96).AtTop(96, 96);

        // AtTop takes an offset and a height, so a row that grows must push down those below: this
        // one ends at 324 + 88 = 412, and the next starts at 430.
        menu.AddButton("menu_play", ButtonStyle.Go.Large, menu.OnStartMainModePressed).FillWidth(60).AtTop(324, 88);
        menu.dailyRunModeName = menu.AddBlankButton("DailyChallenge", ButtonStyle.Accent, menu.OnDailyChallengePressed)
            .FillWidth(60).AtTop(430, 70).Caption;
        menu.AddSeasonTimer().FillWidth(40).AtTop(508, 28);
        menu.leadersWidget = menu.AddLeadersWidget().FillWidth(40).AtTop(548, 230);

        var links = menu.AddRect("Links").FillWidth(40).AtTop(802, 60).AsRow(spacing: 14);
        links.AddRect("Leaders").AddButton("menu_leaders", ButtonStyle.Plain.Small, menu.OnTopLeadersPressed);
        links.AddRect("Daily").AddButton("menu_daily", ButtonStyle.Plain.Small, menu.OnDailyLeadersPressed);
        links.AddRect("Shop").AddButton("menu_shop", ButtonStyle.Shop.Small, menu.OnShopPressed);
    }
}
