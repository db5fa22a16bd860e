/*
 * Checks how honor points pick a league and what a change of league announces. The tests call the
 * module's setter directly and not through a command, so events have to be handed out with Deliver
 * before they can be compared.
 */
using VarnokLib.SharedLogic.Modules;

namespace Varnok.Shared.Tests.Logic;

public class LeagueModuleTests
{
    private readonly TestLogic _game = new();

    private LeaderboardLeagueModule Module => _game.Module<LeaderboardLeagueModule>();

    /// <summary>
    /// 150 points lie a quarter of the way from stone at 100 to iron at 300: 50 / 200 = 0.25. The
    /// top league is its own next one, and progress there can pass 1.
    /// </summary>
    [Theory]
    [InlineData(0, "wood", "stone", 0)]
    [InlineData(100, "stone", "iron", 0)]
    [InlineData(150, "stone", "iron", 0.25f)]
    [InlineData(900, "iron", "iron", 2)]
    public void PointsDecideTheLeagueAndTheProgress(int points, string league, string next, float progress)
    {
        Module.SetHonorPoints(points);

        Assert.Equal(
            (league, next, progress), (Module.League.Id, Module.GetNextLeague().Id, Module.NormalizedProgress));
    }

    [Fact]
    public void LeavingALeagueInEitherDirectionNamesIt()
    {
        var events = new List<string>();
        Module.OnRevenueReceived.Subscribe(league => events.Add(league.Id));
        Module.OnHonorPointsChanged.Subscribe(() => events.Add("points"));

        // 50 stays in wood, 350 leaves wood for iron and 150 leaves iron for stone. The events
        // come out grouped by signal, not interleaved as the calls were.
        Array.ForEach([50, 350, 150], Module.SetHonorPoints);
        _game.Deliver();

        Assert.Equal(["points", "points", "points", "wood", "iron"], events);
    }
}
