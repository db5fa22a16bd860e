namespace Tessel.Services.Ads;

/// <summary>What a network was told about the audience of an ad.</summary>
public sealed record AdTargeting(IReadOnlyList<string> Keywords, bool IsAgeRestricted);
