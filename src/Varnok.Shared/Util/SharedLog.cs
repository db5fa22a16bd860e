using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Varnok.Shared.Util;

/// <summary>Where the code shared by the client and the server writes its log.</summary>
public static class SharedLog
{
    /// <summary>Set once, at start-up, by the program that hosts this library; until then nothing is logged.</summary>
    public static ILoggerFactory Factory { get; set; } = NullLoggerFactory.Instance;

    /// <summary>The logger named after the type. Ask at each use: one kept from before start-up stays silent.</summary>
    public static ILogger For<T>() => Factory.CreateLogger<T>();
}
