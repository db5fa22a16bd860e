using Ferrowick.Game.Theme;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Leaderboards;

/// <summary>Builds the leaderboards' widgets for the menu. Each fills its parent until it is placed.</summary>
public static class BoardWidgetTemplates
{
    private const int LeaderCount = 3;

    /// <summary>A panel with the best crafters, for a height of 200 to 230 units.</summary>
    public static LeadersWidget AddLeadersWidget(this Component parent) =>
        parent.AddChild<LeadersWidget>(nameof(LeadersWidget), widget =>
        {
            var panel = widget.AddPanel("Panel");
            panel.AddCaption("menu_best_crafters", LabelStyle.Strong).FillWidth(14).AtTop(6, 40).OnOneLine();

            // Each row has a line of its own, which keeps its height while the row is hidden.
            var lines = panel.AddRect("Leaders").Fill(new Insets(14, 50, 14, 18)).AsColumn(spacing: 6);
            widget._topRecords =
                [.. Enumerable.Range(0, LeaderCount).Select(place => lines.AddVacancy().AddCrownedRow(place))];
            widget._nothingHere = lines.AddCaption("leaders_empty", LabelStyle.Body.In(Colors.Muted))
                .OutsideLayout().FillWidth(12).OnOneLine();
            widget._nothingHere.Enabled = false;
            widget._blockables = [lines];
        });

    /// <summary>One line of text with the time until the next daily challenge.</summary>
    public static SeasonTimerWidget AddSeasonTimer(this Component parent) =>
        parent.AddChild<SeasonTimerWidget>(nameof(SeasonTimerWidget), widget =>
        {
            var line = widget.AddRect("Countdown").AsRow(spacing: 6, alignment: Align.Center).Inactive();
            line.AddCaption("menu_next_challenge", LabelStyle.Note).OnOneLine();
            widget._timer = line.AddText<RichLabel>("Timer", LabelStyle.Note.In(Colors.Text)).OnOneLine();
            widget._container = line.SceneObject;
            widget._blockables = [line];
        });
}
