namespace Ferrowick.Figures;

/// <summary>One measurement of the game, of the floor, and of the earlier build when that is measured too.</summary>
internal readonly record struct Figure(double Game, double Floor, double? Before = null);
