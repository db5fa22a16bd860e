using System.Globalization;

namespace VarnokLib.Utils;

/// <summary>Writes time spans as countdown texts.</summary>
public static class FormatTime
{
    /// <summary>Hours, minutes and seconds. The hours include whole days: "26:03:04".</summary>
    public static string Format(TimeSpan span) => string.Create(
        CultureInfo.InvariantCulture, $"{(int)span.TotalHours:D1}:{span.Minutes:D2}:{span.Seconds:D2}");

    /// <summary>
    /// Fills <paramref name="longFormat"/> with days and hours when a day or more remains, and otherwise
    /// <paramref name="shortFormat"/> with hours, minutes and seconds.
    /// </summary>
    public static string FormatAuto(TimeSpan remainTime, string shortFormat, string longFormat) =>
        remainTime.TotalDays >= 1
            ? string.Format(CultureInfo.CurrentCulture, longFormat, remainTime.Days, remainTime.Hours)
            : string.Format(
                CultureInfo.CurrentCulture, shortFormat, remainTime.Hours, remainTime.Minutes, remainTime.Seconds);
}
