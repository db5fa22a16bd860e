using Microsoft.Extensions.Logging;
using VarnokLib.ServerLogProtocol;

namespace Ferrowick.Server.Http;

/// <summary>The remote log service: writes what clients report to the server's log.</summary>
/// <remarks>
/// All of it is logged as information. Inside the game the two logs are one, and an error logged here would be
/// reported again, without end.
/// </remarks>
internal sealed class LogEndpoints(ILogger logger)
{
    public byte[] WriteLines(byte[] body)
    {
        foreach (var line in JsonBody.Read<LogMessagesGroup>(body).Messages ?? [])
        {
            Write($"{line.Time:O} {line.Game} {line.BuildVersion} {line.Platform} {line.PlayerId} "
                + $"{line.Type} [{line.Tag}] {line.Message}");
        }

        return [];
    }

    public byte[] WriteErrors(byte[] body)
    {
        var pack = JsonBody.Read<LogErrorsPack>(body);
        foreach (var error in pack.Errors ?? [])
            Write($"{pack.Game} Error {error}");
        return [];
    }

    // Anyone can post here, and must not be able to forge further lines or steer a terminal.
    private void Write(string line) => logger.LogInformation(
        "Client: {Line}", string.Concat(line.Select(character => char.IsControl(character) ? ' ' : character)));
}
