namespace VarnokLib.ClientConfig;

/// <summary>The build constants on which the client and the game server must agree.</summary>
public sealed class SharedConfig
{
    public int SaveVersion = 45;

    /// <summary>Identifies the build of the rules engine; sent with every request and command batch.</summary>
    public uint SharedLogicCrc;

    public uint SharedLogicVersion;

    /// <summary>The version of the balance definitions shipped with this build.</summary>
    public uint DefinitionsVersion;

    public int Version => unchecked((int)(SharedLogicCrc ^ DefinitionsVersion));
}
