using System.Runtime.CompilerServices;

namespace ServerShared.GlobalConflict;

/// <summary>Reads the parts of a team event, any of which may be absent from one that came over the wire.</summary>
internal static class ConflictParts
{
    /// <exception cref="InvalidOperationException">The part is absent; the message names it.</exception>
    public static T Required<T>(this T? part, [CallerArgumentExpression(nameof(part))] string name = "")
        where T : class =>
        part ?? throw new InvalidOperationException($"{name[(name.LastIndexOf('.') + 1)..]} is not set");

    public static NodeState[] RequiredNodes(this GlobalConflictState state) => state.Map.Required().Nodes.Required();

    /// <summary>The instant as it would travel: in UTC, with "never" left as it is in every time zone.</summary>
    public static DateTime InUtc(this DateTime instant) => instant == default ? instant : instant.ToUniversalTime();
}
