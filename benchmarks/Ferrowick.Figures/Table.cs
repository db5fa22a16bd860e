using System.Globalization;

namespace Ferrowick.Figures;

/// <summary>Prints figures beside their limits as they are measured.</summary>
internal sealed class Table
{
    public bool HasMisses { get; private set; }

    public Table Under(string heading)
    {
        Console.WriteLine();
        Print(heading, "game", "floor", "result", "limit", "");
        return this;
    }

    /// <summary>A figure that is judged as a multiple of the floor's. Without a limit it is only shown.</summary>
    public void AddRatio(string name, double game, double floor, string unit, double? limit) => Print(
        "  " + name,
        $"{Rounded(game)} {unit}",
        $"{Rounded(floor)} {unit}",
        $"{game / floor:F2}x",
        $"{limit:0x}",
        Judge(game / floor, limit));

    /// <summary>A figure that is judged as it is. Without a limit it is only shown.</summary>
    public void Add(string name, double value, string unit, double? limit) =>
        Print("  " + name, "", "", $"{value:0.##} {unit}", limit is null ? "" : $"{limit} {unit}", Judge(value, limit));

    private static string Rounded(double value) =>
        value.ToString(value < 100 ? "G3" : "F0", CultureInfo.InvariantCulture);

    private static void Print(string name, string game, string floor, string result, string limit, string verdict) =>
        Console.WriteLine($"{name,-52}{game,10}{floor,10}{result,10}{limit,8}  {verdict}".TrimEnd());

    private string Judge(double value, double? limit)
    {
        HasMisses |= value > limit;
        return limit is null ? "" : value > limit ? "MISSED" : "met";
    }
}
