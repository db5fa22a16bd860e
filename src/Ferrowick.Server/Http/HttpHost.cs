using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Ferrowick.Server.Http;

/// <summary>Kestrel by itself: the generic host would add start-up time and take over the process's signals.</summary>
internal sealed class HttpHost(Routes routes) : IHttpApplication<HttpContext>, IDisposable
{
    // The routes limit the body themselves. Kestrel would hang up on a sender before it has read the refusal.
    private readonly KestrelServer _kestrel = new(
        Options.Create(new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } }),
        new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance),
        NullLoggerFactory.Instance);

    /// <summary>The addresses that were bound, with the port that the system chose in place of 0.</summary>
    public IReadOnlyList<string> Addresses { get; private set; } = [];

    /// <exception cref="IOException">An address is malformed or cannot be bound.</exception>
    public static async Task<HttpHost> StartAsync(string urls, Routes routes)
    {
        var host = new HttpHost(routes);
        try
        {
            await host.ListenAsync(urls);
            return host;
        }
        catch (Exception error)
        {
            host.Dispose();
            throw new IOException($"Cannot listen on '{urls}': {error.Message}".ReplaceLineEndings(" "), error);
        }
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => routes.AnswerAsync(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => _kestrel.Dispose();

    private async Task ListenAsync(string urls)
    {
        var addresses = _kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        foreach (var url in urls.Split(';', StringSplitOptions.TrimEntries))
            addresses.Add(url);
        await _kestrel.StartAsync(this, CancellationToken.None);
        Addresses = [.. addresses];
    }
}
