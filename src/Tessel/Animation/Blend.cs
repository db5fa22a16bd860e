namespace Tessel.Animation;

/// <summary>The value a share of the way between two others. An easing may take the share beyond 0 or 1.</summary>
public delegate T Blend<T>(T from, T to, float share);
