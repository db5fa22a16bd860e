using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Outlines;

/// <summary>A line of a content file, which knows where it stands so that a mistake in it can be named.</summary>
internal sealed record OutlineLine(string Path, int Number, string Text, bool IsIndented)
{
    public string[] Words { get; } = Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The first word: the name of what the line defines.</summary>
    public string Name => Words[0];

    public ContentException Error(string problem) => new($"{Path}, line {Number}", problem);

    /// <summary>Follows a reference that this line makes.</summary>
    public T Find<T>(Dictionary<string, T> known, string kind, string name) =>
        known.TryGetValue(name, out var found) ? found : throw Error($"there is no {kind} '{name}'");
}
