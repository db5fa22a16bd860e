namespace Varnok.Shared.Util;

/// <summary>Converts between dates and Unix seconds without regard to time zones.</summary>
public static class TimeUtils
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static DateTime ConvertFromUnixTimestamp(long seconds) => Epoch + TimeSpan.FromSeconds(seconds);

    /// <summary>Rounds down, also before 1970. A local time is counted as if it were UTC.</summary>
    public static long ConvertToUnixTimestamp(DateTime dateTime) =>
        new DateTimeOffset(dateTime.Ticks, TimeSpan.Zero).ToUnixTimeSeconds();
}
