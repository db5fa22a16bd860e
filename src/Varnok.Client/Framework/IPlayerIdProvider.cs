namespace VarnokLib.Utils;

/// <summary>Tells screens and logs who is playing.</summary>
public interface IPlayerIdProvider
{
    Guid PlayerId { get; set; }
    int ShortId { get; }
    string DeviceId { get; }
}
