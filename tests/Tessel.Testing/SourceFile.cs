namespace Tessel.Testing;

/// <summary>A source file, by its path from the repository's root.</summary>
public sealed record SourceFile(string Path, string Text);
