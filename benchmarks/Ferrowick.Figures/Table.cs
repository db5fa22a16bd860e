using System.Globalization;

namespace Ferrowick.Figures;

/// <summary>Prints figures beside the floor's, and beside those of an earlier build when one is measured too.</summary>
internal sealed class Table(bool hasBefore)
{
    public bool HasMisses { get; private set; }

    public Table Under(string heading)
    {
        Console.WriteLine();
        Print(heading, "before", "game", "floor", "before", "ratio", "limit", "");
        return this;
    }

    /// <summary>A figure judged as a multiple of the floor's. Without a limit it is only shown.</summary>
    public void AddRatio(string name, Figure figure, string unit, double? limit) =>
        Print(name, figure, unit, $"{limit:0.##x}", Judge(figure.Game / figure.Floor, limit));

    /// <summary>A figure judged as a multiple of the earlier build's, which it is shown beside with the floor's.</summary>
    public void AddGain(string name, Figure figure, string unit, double limit) => Print(
        name,
        figure,
        unit,
        $"{limit:0.##x} before",
        figure.Before is { } before ? Judge(figure.Game / before, limit) : "");

    /// <summary>
    /// A figure that may be no worse than the earlier build's, when that is measured beside it in the same run. Without
    /// one it is judged against the multiple of the floor's that the earlier build was once measured at, which is known
    /// to a tenth only, and so is the figure's own multiple then.
    /// </summary>
    public void AddNoWorse(string name, Figure figure, string unit, double measuredBefore)
    {
        if (figure.Before is not null)
        {
            AddGain(name, figure, unit, limit: 1);
            return;
        }

        var tenths = Math.Round(figure.Game / figure.Floor, 1, MidpointRounding.AwayFromZero);
        Print(name, figure, unit, $"{measuredBefore:0.0x}", Judge(tenths, measuredBefore));
    }

    /// <summary>A figure judged as it is. Without a limit it is only shown.</summary>
    public void Add(string name, double value, string unit, double? limit, double? before = null) => Print(
        "  " + name,
        before is null ? "" : $"{Rounded(before.Value)} {unit}",
        $"{Rounded(value)} {unit}",
        "",
        "",
        "",
        limit is null ? "" : $"{limit} {unit}",
        Judge(value, limit));

    private static string Rounded(double value) =>
        value.ToString(value < 100 ? "G3" : "F0", CultureInfo.InvariantCulture);

    private void Print(string name, Figure figure, string unit, string limit, string verdict) => Print(
        "  " + name,
        figure.Before is { } before ? $"{Rounded(before)} {unit}" : "",
        $"{Rounded(figure.Game)} {unit}",
        $"{Rounded(figure.Floor)} {unit}",
        figure.Before is { } earlier ? $"{earlier / figure.Floor:F2}x" : "",
        $"{figure.Game / figure.Floor:F2}x",
        limit,
        verdict);

    private void Print(
        string name, string before, string game, string floor, string beforeRatio, string ratio, string limit,
        string verdict)
    {
        var earlier = hasBefore ? $"{before,10}" : "";
        var earlierRatio = hasBefore ? $"{beforeRatio,8}" : "";
        Console.WriteLine($"{name,-50}{earlier}{game,10}{floor,10}{earlierRatio}{ratio,8}{limit,14}  {verdict}".TrimEnd());
    }

    private string Judge(double value, double? limit)
    {
        HasMisses |= value > limit;
        return limit is null ? "" : value > limit ? "MISSED" : "met";
    }
}
