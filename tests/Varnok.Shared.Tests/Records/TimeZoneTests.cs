/*
 * Checks that date-times are written as UTC timestamps whatever the local zone, and that a value
 * without a kind is taken as local time. Each case switches the process to a zone through SetZone,
 * builds one instant in several forms and compares the bytes. The TZ variable and the cached zone
 * are shared by the whole process, so the class runs alone and Dispose restores the earlier zone.
 */
using ServerShared.PlayerProfile;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Records;

[Collection(nameof(ProcessWideState))]
public sealed class TimeZoneTests : IDisposable
{
    private readonly string? _originalZone = Environment.GetEnvironmentVariable("TZ");

    public void Dispose() => SetZone(_originalZone);

    [Theory]
    [InlineData("UTC")]
    [InlineData("America/Los_Angeles")]
    [InlineData("Asia/Tokyo")]
    public void OnlyADateTimeWithoutAKindDependsOnTheZone(string zone)
    {
        // Must come first, since ToLocalTime below uses the zone in force at that moment.
        SetZone(zone);
        var instant = DateTime.UnixEpoch.AddSeconds(0x6000_0000);
        // Keeps the local clock reading but removes the mark that it is local. In Tokyo it is nine
        // hours ahead of the instant, yet it must be written as the same seconds.
        var wallClock = DateTime.SpecifyKind(instant.ToLocalTime(), DateTimeKind.Unspecified);

        // Windows ignores TZ; there the test runs in the machine's own zone.
        Assert.True(OperatingSystem.IsWindows() || (zone == "UTC") == (wallClock == instant), $"{zone} is missing.");
        // d6ff is the MessagePack timestamp of four bytes, which hold whole seconds since the Unix
        // epoch.
        Wire.AssertWritten("d6ff60000000", instant);
        Wire.AssertWritten("d6ff60000000", instant.ToLocalTime());
        Wire.AssertWritten("92 d6ff60000000 c0", new PlayerTitle { Time = wallClock });
        Wire.AssertWritten("91 d6ff60000000", new[] { wallClock });
        Wire.AssertWritten("91 d6ff60000000", new List<DateTime> { wallClock });
        // Calls the serializer with an explicit type, because a nullable passed to AssertWritten
        // as an object would be boxed as a plain DateTime.
        Assert.Equal(Wire.Bytes("d6ff60000000"), Serializer.Serialize<DateTime?>(wallClock));
        Assert.Equal(DateTimeKind.Utc, Wire.Read<DateTime>("d6ff60000000").Kind);

        // Times outside the shorter forms take twelve bytes, four for nanoseconds and eight for
        // signed seconds. The default Time is -62135596800 seconds, the lowest DateTime, and must
        // not be shifted by the zone.
        Wire.AssertWritten("92 c70cff 00000000 fffffff1886e0900 c0", new PlayerTitle());
        // This is the highest DateTime: 3b9ac99c is 999999900 nanoseconds, one tick of 100 short
        // of the next second.
        Wire.AssertWritten("c70cff 3b9ac99c 0000003afff4417f", new ProfileDTO().Expiry);
    }

    /// <summary>
    /// TimeZoneInfo caches the local zone, so a new TZ takes effect only after the cache is
    /// cleared. Null removes the variable.
    /// </summary>
    private static void SetZone(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }
}
