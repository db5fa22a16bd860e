using System.Globalization;
using System.Text;
using VarnokLib.Localization;

namespace Ferrowick.Game.Texts;

/// <summary>Builds the texts of labels that change every frame or second without making new strings.</summary>
/// <remarks>All operations share one builder: a result is valid only until the next call. Main thread only.</remarks>
public static class StringCache
{
    private static readonly StringBuilder builder = new(1024);
    private static readonly string[] IntToString = [.. Enumerable.Range(0, 1000).Select(ToDecimal)];

    public static string ToStringFast(int number) =>
        number >= 0 && number < IntToString.Length ? IntToString[number] : ToDecimal(number);

    public static StringBuilder AppendClean(string? value) => builder.Clear().Append(value);

    public static StringBuilder AppendClean(int number) => builder.Clear().Concat(number);

    public static StringBuilder ConcatFormatClean<T0>(string format, T0 arg0) =>
        builder.Clear().ConcatFormat(format, arg0);

    public static StringBuilder ConcatFormatClean<T0, T1>(string format, T0 arg0, T1 arg1) =>
        builder.Clear().ConcatFormat(format, arg0, arg1);

    public static StringBuilder ConcatFormatClean<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2) =>
        builder.Clear().ConcatFormat(format, arg0, arg1, arg2);

    /// <summary>A countdown in its two largest units: days and hours, 1:05 for hours, or 59:07 for minutes.</summary>
    public static StringBuilder FormatTime(long ticks, ILocalization loc)
    {
        builder.Clear();
        return ConcatTime(ticks, loc);
    }

    /// <summary>Appends the countdown of <see cref="FormatTime"/> to what the builder already holds.</summary>
    public static StringBuilder ConcatTime(long ticks, ILocalization loc) => new TimeSpan(ticks) switch
    {
        { Days: > 0 } span => builder.ConcatFormat(loc.Get("offers_time_long"), span.Days, span.Hours),
        { Hours: > 0 } span => builder.ConcatFormat("{0:2}:{1:D2}", span.Hours, span.Minutes),
        var span => builder.ConcatFormat("{0}:{1:D2}", span.Minutes, span.Seconds),
    };

    private static string ToDecimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
