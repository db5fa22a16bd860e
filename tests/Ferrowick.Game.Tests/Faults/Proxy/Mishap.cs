namespace Ferrowick.Game.Tests.Faults;

/// <summary>What the <see cref="FaultyProxy"/> does to one call.</summary>
internal enum Mishap
{
    None,

    /// <summary>The connection is closed, and the server hears nothing.</summary>
    RequestDropped,

    /// <summary>The server hears nothing, and the client is left waiting.</summary>
    RequestSwallowed,

    /// <summary>The request is passed on later, even if the client has given up and sent it again by then.</summary>
    RequestDelayed,
    RequestCut,
    RequestGarbled,
    AnswerDropped,
    AnswerSwallowed,
    AnswerDelayed,
    AnswerCut,
}
