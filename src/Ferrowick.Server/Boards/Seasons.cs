using System.Globalization;
using S;

namespace Ferrowick.Server.Boards;

/// <summary>Cuts time into seasons of equal length. They follow from the clock alone, so none is stored.</summary>
internal sealed class Seasons(TimeProvider clock, TimeSpan length)
{
    public LeaderboardGetSeasonInfoResponse Current()
    {
        var epochTicks = DateTime.UnixEpoch.Ticks;
        var index = (clock.GetUtcNow().UtcTicks - epochTicks) / length.Ticks;
        return new LeaderboardGetSeasonInfoResponse
        {
            SeasonId = index.ToString(CultureInfo.InvariantCulture),
            SeasonIndex = checked((int)index),
            SeasonEndTimestamp = epochTicks + (index + 1) * length.Ticks,
        };
    }
}
