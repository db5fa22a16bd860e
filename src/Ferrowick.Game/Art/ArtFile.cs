/*
 * Turns text files into one dictionary: ReadEntries groups the lines under their headings, and
 * Read passes each group to the caller's parser, so names must be unique across all the paths
 * together.
 */
namespace Ferrowick.Game.Art;

/// <summary>Reads the form that all art files share: named entries, each with the indented lines below it.</summary>
internal static class ArtFile
{
    public static Dictionary<string, T> Read<T>(IEnumerable<string> paths, Func<ArtLine, List<ArtLine>, T> parse)
    {
        Dictionary<string, T> entries = [];
        foreach (var (heading, body) in paths.SelectMany(ReadEntries))
        {
            if (!entries.TryAdd(heading.Name, parse(heading, body)))
                throw heading.Error($"'{heading.Name}' is defined twice");
        }

        return entries;
    }

    /// <summary>Reads a file in which every entry is a single line.</summary>
    public static Dictionary<string, T> ReadTable<T>(string path, Func<ArtLine, T> parse) =>
        Read([path], (row, body) => body.Count == 0 ? parse(row) : throw body[0].Error("a row must not be indented"));

    private static List<(ArtLine Heading, List<ArtLine> Body)> ReadEntries(string path)
    {
        List<(ArtLine Heading, List<ArtLine> Body)> entries = [];
        foreach (var (index, text) in File.ReadLines(path).Index())
        {
            string trimmed = text.Trim();
            // Skipped lines still count in the line numbers that errors report. Past this check
            // the text has at least one character, so text[0] below exists.
            if (trimmed is "" or ['#', ..])
                continue;

            // Index counts from zero, so the first line of a file is given number 1.
            var line = new ArtLine(path, index + 1, trimmed, IsIndented: char.IsWhiteSpace(text[0]));
            if (!line.IsIndented)
                entries.Add((line, []));
            else if (entries.Count > 0)
                entries[^1].Body.Add(line);
            else
                throw line.Error("an indented line needs a name above it");
        }

        return entries;
    }
}
