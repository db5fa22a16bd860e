using Ferrowick.Game.Theme;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using static Ferrowick.Game.Leaderboards.RecordTemplates;

namespace Ferrowick.Game.Leaderboards;

/// <summary>Builds the <see cref="LeaderboardScreen"/>.</summary>
internal static class LeaderboardScreenTemplate
{
    // Leaves room for a whole number of rows, so that none is cut until the list is scrolled.
    private const float PodiumHeight = 272;
    private const float RowSpacing = 5;
    private const float ListMargin = 12;
    private const int RowsInView = 8;

    public static void Build(LeaderboardScreen screen)
    {
        screen._screenTitle = screen.AddTitleBar<RichLabel>(screen.OnBackClick);
        screen._quizColors = new ColorRamp(Colors.Text, Colors.FreeCell);
        screen._dailyColors = new ColorRamp(Colors.Text, Colors.Accent);

        // The podium is covered too: until the answer comes it shows the board that was opened before.
        var body = screen.AddBody();
        screen._blockables = [body];

        var podium = body.AddRect("Podium").AtTop(0, PodiumHeight);
        screen._topRecords = [.. Enumerable.Range(0, 3).Select(podium.AddPodiumStep)];

        var panel = body.AddPanel("Panel").Fill(new Insets(0, PodiumHeight, 0, 0));
        var inner = panel.AddRect("Board").Fill(new Insets(0, 6, 0, 13));
        AddHeadings(inner.AddRect("Headings").FillWidth(ListMargin).AtTop(0, RowHeight));
        inner.AddCaption("leaders_note", LabelStyle.Note).FillWidth(ListMargin).AtBottom(0, RowHeight);

        // Rows that leave the view pile up in its first and last line. The mask hides both piles, so that only the
        // player's own row, which no mask holds, is seen there: over the headings or over the note.
        const float pileHeight = RowHeight + RowSpacing;
        var list = inner.AddScrollView("List", RowSpacing, new Insets(ListMargin, pileHeight))
            .Masked(new Insets(0, pileHeight)).Pivoted(Align.Top);
        screen._scrollView = list;
        screen._content = list.Content;
        screen._rowTemplate = new Template(BuildListRow);

        for (var line = 1; line <= RowsInView; line++)
            list.Content.AddVacancy().OutsideLayout().FillWidth(ListMargin).AtTop(line * pileHeight, RowHeight);
        screen._nothingHere = inner.AddCaption("leaders_empty", LabelStyle.Body)
            .FillWidth(2 * ListMargin).AtTop(pileHeight, RowHeight).OnOneLine();
        screen._nothingHere.Enabled = false;
    }

    private static void AddHeadings(UiRect line)
    {
        line.AddCaption("result_place", LabelStyle.Note).AtLeft(2, PlaceWidth - 4).OnOneLine();
        line.AddCaption("result_score", LabelStyle.Note).AtRight(ScoreMargin, ScoreWidth)
            .Aligned(Align.Right).OnOneLine();
    }
}
