namespace Ferrowick.Figures;

/// <summary>The median of each named measurement, found by the names that the game's builds and the floor use.</summary>
internal sealed class Medians(IReadOnlyDictionary<string, double> values)
{
    /// <summary>A figure of the current build, the floor's, and the earlier build's if that was measured.</summary>
    public Figure Of(string figure, string floor) =>
        new(values[$"now {figure}"], values[floor], values.TryGetValue($"before {figure}", out var before) ? before : null);
}
