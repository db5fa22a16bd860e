using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Outlines;

/// <summary>Reads the form that art and recipe files share: headings, each with the indented lines below it.</summary>
internal static class OutlineFile
{
    /// <summary>Reads entries that are named by their first word.</summary>
    public static Dictionary<string, T> Read<T>(
        IEnumerable<string> paths, Func<OutlineLine, List<OutlineLine>, T> parse)
    {
        Dictionary<string, T> entries = [];
        foreach (var entry in paths.SelectMany(ReadEntries))
        {
            if (!entries.TryAdd(entry.Heading.Name, parse(entry.Heading, entry.Body)))
                throw entry.Heading.Error($"'{entry.Heading.Name}' is defined twice");
        }

        return entries;
    }

    /// <summary>Reads a file in which every entry is a single line.</summary>
    public static Dictionary<string, T> ReadTable<T>(string path, Func<OutlineLine, T> parse) =>
        Read([path], (row, body) => body.Count == 0 ? parse(row) : throw body[0].Error("a row must not be indented"));

    public static List<OutlineEntry> ReadEntries(string path)
    {
        List<OutlineEntry> entries = [];
        var lines = ContentFile.Read(path, text => text.Split('\n'));
        for (var i = 0; i < lines.Length; i++)
        {
            var trimmed = lines[i].Trim();
            if (trimmed is "" or ['#', ..])
                continue;

            var line = new OutlineLine(path, i + 1, trimmed, IsIndented: char.IsWhiteSpace(lines[i][0]));
            if (!line.IsIndented)
                entries.Add(new OutlineEntry(line, []));
            else if (entries.Count > 0)
                entries[^1].Body.Add(line);
            else
                throw line.Error("an indented line needs a name above it");
        }

        return entries;
    }
}
