namespace Tessel.Sdl;

/// <summary>No window can be opened. The message is one line, fit to show to the user.</summary>
public sealed class DisplayUnavailableException(string? reason) : Exception($"No window can be opened: {reason}.");
