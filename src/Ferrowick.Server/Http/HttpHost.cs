/*
 * Runs Kestrel directly and passes each request to routes that may still be loading. StartAsync
 * binds the addresses first and only then awaits the routes, so both go on side by side; a request
 * that arrives in between waits on the same task in ProcessRequestAsync. If either step fails, the
 * server is disposed before the exception reaches the caller.
 */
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
internal sealed class HttpHost(Task<Routes> routes) : IHttpApplication<HttpContext>, IDisposable
{
    private readonly KestrelServer _kestrel = new(
        Options.Create(Configure(new KestrelServerOptions { AddServerHeader = false })),
        new SocketTransportFactory(
            Options.Create(new SocketTransportOptions { MaxReadBufferSize = CallLimits.MaxBufferedBytes }),
            NullLoggerFactory.Instance),
        NullLoggerFactory.Instance);

    /// <summary>The addresses that were bound, with the port that the system chose in place of 0.</summary>
    public IReadOnlyList<string> Addresses { get; private set; } = [];

    /// <summary>Completes once the addresses are bound and the routes are ready.</summary>
    /// <exception cref="IOException">An address is malformed or cannot be bound.</exception>
    public static async Task<HttpHost> StartAsync(string urls, Task<Routes> routes)
    {
        var host = new HttpHost(routes);
        try
        {
            await host.ListenAsync(urls);
            // Requests are already accepted by now. A failed load surfaces as its own exception,
            // not as the IOException that ListenAsync makes of its errors.
            await routes;
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context) => await (await routes).AnswerAsync(context);

    /// <summary>
    /// CreateContext makes a new context for each request and pools none, so there is nothing to
    /// hand back.
    /// </summary>
    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public void Dispose() => _kestrel.Dispose();

    private static KestrelServerOptions Configure(KestrelServerOptions options)
    {
        CallLimits.Apply(options.Limits);
        return options;
    }

    private async Task ListenAsync(string urls)
    {
        var addresses = _kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        try
        {
            // Empty entries are kept, so a trailing semicolon yields an empty address, which fails
            // the check below before anything is bound.
            foreach (var url in urls.Split(';', StringSplitOptions.TrimEntries))
            {
                if (!url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
                    throw new FormatException("An address must start with http://.");
                addresses.Add(url);
            }

            await _kestrel.StartAsync(this, CancellationToken.None);
        }
        catch (Exception error)
        {
            throw new IOException($"Cannot listen on '{urls}': {error.Message}".ReplaceLineEndings(" "), error);
        }

        // Copied only after the start, because Kestrel then puts the bound addresses into this
        // collection: a requested port 0 may read 50626 by now.
        Addresses = [.. addresses];
    }
}
