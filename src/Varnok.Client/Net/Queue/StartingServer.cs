using System.Threading.Tasks;

namespace VarnokLib.ServerClientUtils;

/// <summary>A server that starts beside the client. While one is registered, requests wait for it.</summary>
/// <param name="Address">Yields the address that replaces the configured one, once the server listens.</param>
public sealed record StartingServer(Task<string> Address);
