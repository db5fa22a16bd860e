namespace Ferrowick.Desktop;

/// <summary>The game cannot start as it was asked to. The message tells the user why, in one line.</summary>
internal sealed class StartException(string message) : Exception(message);
