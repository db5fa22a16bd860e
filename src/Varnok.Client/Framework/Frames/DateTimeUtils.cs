namespace VarnokLib.Utils;

/// <summary>Converts dates to Unix time.</summary>
public static class DateTimeUtils
{
    /// <summary>Whole seconds since 1970, truncated toward zero. The date's time zone is not looked at.</summary>
    public static long TotalSeconds(this DateTime dateTime) =>
        (dateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
}
