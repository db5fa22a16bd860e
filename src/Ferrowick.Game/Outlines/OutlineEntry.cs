namespace Ferrowick.Game.Outlines;

/// <summary>A heading of an outline file, with the indented lines below it.</summary>
internal sealed record OutlineEntry(OutlineLine Heading, List<OutlineLine> Body);
