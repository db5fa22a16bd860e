namespace Ferrowick.Server;

/// <summary>The caller has as many calls waiting as it may; it is answered with 429, which clients retry.</summary>
internal sealed class TooManyCallsException(string reason) : Exception(reason);
