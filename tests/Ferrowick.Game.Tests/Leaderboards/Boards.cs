using S;
using Tessel.Scenes;
using Tessel.Text;
using VarnokLib.ServerClientUtils;

namespace Ferrowick.Game.Tests.Leaderboards;

/// <summary>Makes up boards, and reads what the game shows of them.</summary>
internal static class Boards
{
    /// <summary>Players "Rival1", "Rival2"... with 990, 980... points. The own places count from 1.</summary>
    public static List<LeaderboardRecord> Board(this TestGame game, int count, params int[] ownPlaces) =>
    [
        .. Enumerable.Range(1, count).Select(place => new LeaderboardRecord
        {
            Rank = place - 1,
            Name = $"Rival{place}",
            Score = 1000 - 10 * place,
            UserId = ownPlaces.Contains(place) ? game.Resolve<RequestQueue>().PlayerId.ToByteArray() : new byte[16],
        }),
    ];

    /// <summary>The texts below an object, in drawing order; null while it is hidden.</summary>
    public static string? Read(string path) => Scene.Find(path) is { } found
        ? string.Join(' ', found.GetAllInChildren<Label>()
            .Where(label => label.IsActiveAndEnabled).Select(label => label.Text))
        : null;
}
