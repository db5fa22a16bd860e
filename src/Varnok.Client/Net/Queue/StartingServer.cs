using System.Threading.Tasks;

namespace VarnokLib.ServerClientUtils;

/// <summary>A server that starts beside the client. Registered in the container, it makes requests wait for it.</summary>
/// <param name="Address">Yields the address that takes the place of the configured one, once the server listens.</param>
public sealed record StartingServer(Task<string> Address);
