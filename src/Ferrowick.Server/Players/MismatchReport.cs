using Newtonsoft.Json;
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;

namespace Ferrowick.Server.Players;

/// <summary>Explains a failed hash check to the client's log, in a few kilobytes however large the batch.</summary>
internal static class MismatchReport
{
    // An honest state reads in about this many characters; the start of the commands is where a mismatch begins.
    private const int MaxCharacters = 2000;
    private const int MaxCommands = 20;

    // A larger state reads in far more characters than are shown, and most of those that are shown are its bytes.
    private const int MaxStateBytes = 8 * 1024;

    /// <param name="clientState">The state that the client reached, as it sent it, if it did.</param>
    /// <param name="describe">Reads a state into the rules and writes it as JSON.</param>
    public static string Describe(
        SharedLogicCore logic, List<Command> commands, byte[]? clientState, Func<byte[], string> describe)
    {
        var described = commands.Count > MaxCommands ? commands[..MaxCommands] : commands;
        var more = commands.Count - described.Count;
        var serverState = logic.SerializedState;
        return JsonConvert.SerializeObject(new HashMismatchInfo
        {
            Commands = Cut(OrUnreadable(() => logic.CommandsInJson(described)))
                + (more > 0 ? $" and {more} commands more" : ""),
            Client = clientState is null ? "not sent" : State(clientState, () => describe(clientState)),
            Server = State(serverState, logic.StateInJson),
        });
    }

    private static string State(byte[] state, Func<string> describe) => state.Length > MaxStateBytes
        ? $"{state.Length} bytes, too many to show"
        : Cut(OrUnreadable(describe));

    private static string Cut(string text)
    {
        var start = Texts.Start(text, MaxCharacters);
        return start.Length == text.Length ? text : $"{start}… and {text.Length - start.Length} characters more";
    }

    // What the client sent can be anything, and failing to print it must not hide the mismatch.
    private static string OrUnreadable(Func<string> describe)
    {
        try
        {
            return describe();
        }
        catch (Exception)
        {
            return "unreadable";
        }
    }
}
