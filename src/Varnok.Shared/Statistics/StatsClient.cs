using Varnok.Shared.Util;

namespace ServerShared.Sources.Statistics;

/// <summary>Somewhere to send measurements.</summary>
public abstract class StatsClient
{
    /// <summary>Sends a value that was measured just now.</summary>
    public void SendStat(string counter, object value) =>
        SendStat(counter, value, TimeUtils.ConvertToUnixTimestamp(DateTime.UtcNow));

    /// <summary>Sends a value that was measured at <paramref name="ts"/>, in Unix seconds.</summary>
    public abstract void SendStat(string counter, object value, long ts);
}
