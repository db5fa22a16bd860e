using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using VarnokLib.SharedLogic;

namespace Ferrowick.Server;

/// <summary>Where a server listens, where it keeps its data, and by which clock and content it runs.</summary>
/// <param name="DataDirectory">Holds the database; made if it is missing.</param>
public sealed record ServerSettings(string DataDirectory)
{
    /// <summary>The addresses to listen on, separated by semicolons. By default a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Seasons are counted from midnight UTC on 1 January 1970.</summary>
    public TimeSpan SeasonLength { get; init; } = TimeSpan.FromDays(1);

    /// <summary>By default read from beside the executable. Not a client's own: updates change that in place.</summary>
    public GameContent? Content { get; init; }

    /// <summary>Whether the commands of development builds are replayed. If not, a batch with one is refused.</summary>
    public bool TakesDevelopmentCommands { get; init; }

    /// <summary>The server's log, which is written from the threads that answer requests.</summary>
    public ILogger Logger { get; init; } = NullLogger.Instance;
}
