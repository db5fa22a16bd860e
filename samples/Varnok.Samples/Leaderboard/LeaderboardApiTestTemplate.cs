/*
 * Builds a page of inputs and buttons around one LeaderboardApiTest. The inputs start with the
 * values of its public fields and write each change back to them. The buttons call its methods,
 * which read those fields when pressed, so an edit counts from the next request on. Replies appear
 * in the log view at the end of the page.
 */
using System.Globalization;
using Tessel.Scenes;
using Tessel.UI;
using Varnok.Samples.Look;
using VarnokLib.Leaderboard;

namespace Varnok.Samples.Leaderboard;

/// <summary>Builds the scene of the API harness: its settings, a button for each operation, and the log.</summary>
internal static class LeaderboardApiTestTemplate
{
    public static void Build()
    {
        var page = Plain.CreatePage("Leaderboard API", "Each button sends one request; the log shows the reply.");
        var test = new SceneObject(nameof(LeaderboardApiTest)).Add<LeaderboardApiTest>();

        var settings = page.AddCard("Settings").AsColumn(Plain.Gap, Plain.Gap);
        var player = settings.AddControlRow("Player");
        player.AddInput("Board", test.leaderboardType).Changed += text => test.leaderboardType = text;
        player.AddInput("Name", test.playerName).Changed += text => test.playerName = text;
        AddNumber(player, "Score", test.playerScore, score => test.playerScore = score);

        var places = settings.AddControlRow("Places");
        AddNumber(places, "From place", test.globalTopFrom, place => test.globalTopFrom = place);
        AddNumber(places, "To place", test.globalTopTo, place => test.globalTopTo = place);
        var league = places.AddInput("League index", "");
        league.Placeholder.Text = "your own";
        // TryParse writes straight into the index field, and its result becomes the flag. Typing
        // "3" gives index 3 and true; clearing the input gives index 0 and false.
        league.Changed += text => test.useSpecifiedChunkLeague =
            int.TryParse(text, CultureInfo.InvariantCulture, out test.getChunkLeagueIndex);

        var boards = page.AddControlRow("Boards");
        boards.AddButton("Top 100", Plain.Quiet, test.GetGlobalTop);
        boards.AddButton("Top part", Plain.Quiet, test.GetGlobalTopPart);
        boards.AddButton("League top", Plain.Quiet, test.GetChunkTop);

        var others = page.AddControlRow("Others");
        others.AddButton("My place", Plain.Quiet, test.GetPlayerPositionInGlobalTop);
        others.AddButton("Season", Plain.Quiet, test.GetCurrentSeasonInfo);
        others.AddButton("Set score", Plain.Accent, test.SetPlayerScore);
        LogView.AddTo(page);
    }

    /// <summary>
    /// Text that is not a whole number, such as "" or "12a", sets the value to 0 rather than
    /// keeping the last good one. The handler is attached after AddInput has put in the initial
    /// text, so that text does not reach onChanged.
    /// </summary>
    private static void AddNumber(Component row, string caption, int initial, Action<int> onChanged) =>
        row.AddInput(caption, initial.ToString(CultureInfo.InvariantCulture)).Changed += text =>
            onChanged(int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0);
}
