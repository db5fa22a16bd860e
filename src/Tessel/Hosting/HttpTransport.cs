namespace Tessel.Hosting;

/// <summary>The process's HTTP connections, shared by the hosts.</summary>
public static class HttpTransport
{
    private static readonly HttpClient Remote = CreateClient(useProxy: true);

    // A proxy named in the environment cannot reach a server on this machine.
    private static readonly HttpClient Loopback = CreateClient(useProxy: false);

    /// <summary>Sends from a pool thread, since even starting a request can take longer than a frame.</summary>
    public static Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken cancellation) =>
        Task.Run(
            () => (request.RequestUri is { IsLoopback: true } ? Loopback : Remote).SendAsync(request, cancellation),
            cancellation);

    private static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };
}
