namespace Tessel.Services.Ads;

/// <summary>One load, as a real network would receive it.</summary>
public sealed record AdOrder(AdFormat Format, string UnitId, AdTargeting Targeting);
