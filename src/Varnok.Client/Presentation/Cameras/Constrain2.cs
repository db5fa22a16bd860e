namespace Varnok.Client.Presentation;

/// <summary>The least and the most that a value may be.</summary>
public readonly record struct Constrain2(float min, float max);
