/*
 * Pins down the queries on a conflict map and its points of interest: which nodes a team can
 * reach, when and by whom a point can be deployed, and how the list of deployed points behaves.
 * Times are fixed around Noon and shifted by single ticks to show on which side of a limit the
 * exact instant falls.
 */
using ServerShared.GlobalConflict;
using ServerShared.Sources.GlobalConflict;
using Varnok.Testing;

namespace Varnok.Shared.Tests.Conflict;

public class MapQueryTests
{
    private static readonly DateTime Noon = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private static GlobalConflictState Conflict() => new()
    {
        Map = new()
        {
            Nodes =
            [
                new() { Id = 1, NodeStatus = NodeStatus.Base, BaseForTeam = "red", LinkedNodes = [3, 2] },
                new() { Id = 2, NodeStatus = NodeStatus.Captured, Owner = "red", LinkedNodes = [1, 3, 4] },
                new() { Id = 3, BaseForTeam = "green", LinkedNodes = [2] },
                new() { Id = 4, NodeStatus = NodeStatus.Base, BaseForTeam = "blue" },
                new() { Id = 5, Owner = "lost", LinkedNodes = [99] },
            ],
        },
    };

    /// <summary>
    /// Red holds nodes 1 and 2. Node 1 links to 3 and 2, node 2 to 1, 3 and 4; bases 1 and 4 drop
    /// out, which leaves 3, 2, 3, or 3, 3 without owned nodes. Link order and duplicates are kept.
    /// Green gets nothing because node 3 names it but lacks the Base status.
    /// </summary>
    [Theory]
    [InlineData("red", false, new[] { 3, 3 })]
    [InlineData("red", true, new[] { 3, 2, 3 })]
    [InlineData("green", true, new int[0])]
    [InlineData("blue", true, new int[0])]
    public void ATeamReachesWhatItsNodesLinkToExceptBases(string team, bool includeOwned, int[] expected) =>
        Assert.Equal(expected, Conflict().GetReachableNodes(team, includeOwned).Select(node => node.Id));

    [Fact]
    public void AMissingNodeOrMapIsAnError()
    {
        // Node 5 links to 99, which does not exist. The result is not enumerated here, so the call
        // itself has to throw.
        Assert.Throws<InvalidOperationException>(() => Conflict().GetReachableNodes("lost", false));
        Assert.Throws<InvalidOperationException>(() => new GlobalConflictState().GetNode(1));
    }

    [Fact]
    public void APointIsDeployedUntilTheInstantItCanBeDeployedAgain()
    {
        var point = new PointOfInterest { NodeId = 7, NextDeploy = Noon };
        var justBefore = Noon.AddTicks(-1);

        // The local time denotes the same instant, so the kind of the DateTime must not change the
        // answer.
        Assert.True(point.IsDeployed(justBefore) && point.IsDeployed(justBefore.ToLocalTime(), onNode: 7));
        Assert.False(point.IsDeployed(justBefore, onNode: 8) || point.IsDeployable(null, justBefore));
        Assert.True(!point.IsDeployed(Noon) && point.IsDeployable(null, Noon));
        // DateTime.MaxValue lies after the current time and still does not count as deployed.
        Assert.False(new PointOfInterest { NextDeploy = DateTime.MaxValue }.IsDeployed());
        Assert.False(new PointOfInterest { NodeId = 7 }.IsDeployed(DateTime.MinValue));
    }

    /// <summary>
    /// The player is a red general of level 2. Level 1 turns him away, so a higher rank is not
    /// enough, whereas -1 admits him; "Red" fails because case matters, and Auto refuses everyone.
    /// </summary>
    [Theory]
    [InlineData("", 0, false, true, true)]
    [InlineData("", 0, true, false, false)]
    [InlineData("red", -1, false, true, false)]
    [InlineData("Red", 0, false, false, false)]
    [InlineData(null, 2, false, true, false)]
    [InlineData("red", 1, false, false, false)]
    public void DeployingTakesTheRightTeamAndRank(string? team, int level, bool auto, bool byGeneral, bool byNobody)
    {
        var point = new PointOfInterest { OwnerTeam = team, GeneralLevel = level, Auto = auto };

        Assert.Equal(byGeneral, point.IsDeployable(new PlayerState { TeamId = "red", GeneralLevel = 2 }));
        Assert.Equal(byNobody, point.IsDeployable(null));
    }

    [Fact]
    public void TheDeployedListSkipsExpiredPointsAndHandsOutCopies()
    {
        var deployed = new DeployedPointsOfInterest(new ManualClock { Now = Noon });
        var due = new PointOfInterest { Id = "mill", OwnerTeam = "red", NextDeploy = Noon };
        var expired = new PointOfInterest { Id = "mill", OwnerTeam = "red", NextDeploy = Noon.AddTicks(-1) };

        deployed.AddDeployed(null, skipExpired: false);
        deployed.AddDeployed(expired, skipExpired: true);
        // A point due exactly now is kept, while one tick earlier counts as expired.
        deployed.AddDeployed(due, skipExpired: true);
        var before = deployed.GetTeamPois("red");
        deployed.AddDeployed(expired, skipExpired: false);

        // The list fetched earlier does not grow with the later addition, though the points in it
        // are not cloned: GetTeamPoi returns the very object that was added, and the first one
        // when an id occurs twice.
        Assert.Equal([due], before);
        Assert.Equal([due, expired], deployed.GetTeamPois("red"));
        Assert.Same(due, deployed.GetTeamPoi("mill", "red"));
        Assert.False(deployed.HasTeamPoi("mill", "blue"));
    }

    [Fact]
    public void TheDeployedListLosesNothingBetweenThreads()
    {
        var deployed = new DeployedPointsOfInterest();

        Parallel.For(0, 2000, index =>
        {
            deployed.AddDeployed(new PointOfInterest { Id = $"{index}" }, skipExpired: false);
            Assert.True(deployed.HasTeamPoi($"{index}", null));
        });

        // Each id is different, so a smaller count would mean that concurrent additions overwrote
        // one another.
        Assert.Equal(2000, deployed.Count);
    }
}
