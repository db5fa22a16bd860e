namespace VarnokLib.ClientConfig;

/// <summary>The address of one region's realtime server.</summary>
public sealed class PhotonServerDescription
{
    public string Name = "";

    /// <summary>The host name.</summary>
    public string Uri = "";

    public int Port;

    public override string ToString() => Uri;
}
