
namespace Tessel.Net;

/// <summary>How far an <see cref="HttpCall"/> has come.</summary>
public enum HttpCallState
{
    Running,

    /// <summary>An answer arrived, whatever its status code.</summary>
    Answered,

    /// <summary>No answer can arrive; <see cref="HttpCall.Error"/> says why.</summary>
    Failed,
    TimedOut,
    Aborted,
}
