namespace Tessel.Services.Ads;

/// <summary>Why an ad was not loaded or not shown.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
