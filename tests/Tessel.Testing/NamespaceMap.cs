using System.Text.RegularExpressions;
using Xunit;

namespace Tessel.Testing;

/// <summary>
/// The namespaces of one project as docs/architecture.md lists them, with their folders and the imports allowed
/// between them, held against the project's source.
/// </summary>
/// <remarks>
/// An import is a using directive, or a type's name written with its namespace, in full or from one that encloses the
/// file's. A namespace sees the types of those that enclose it without either, so these are not counted.
/// </remarks>
public sealed partial class NamespaceMap
{
    internal const string Document = "docs/architecture.md";

    private readonly string _project;
    private readonly List<Row> _rows;
    private readonly Dictionary<string, string[]> _kinds;

    private NamespaceMap(string project, List<Row> rows, Dictionary<string, string[]> kinds, List<SourceFile> sources)
    {
        _project = project;
        _rows = rows;
        _kinds = kinds;
        Sources = sources;
    }

    /// <summary>The project's own files, without what the build makes.</summary>
    public IReadOnlyList<SourceFile> Sources { get; }

    private string ProjectFolder => $"src/{_project}/";

    /// <summary>Reads the project's tables and its source from the repository that holds this build.</summary>
    public static NamespaceMap Read(string project)
    {
        var root = RepositoryRoot();
        var sources = ReadSources(root, $"src/{project}/");
        return Parse(project, File.ReadAllText(Path.Combine(root, Document)), sources);
    }

    /// <summary>The files of a folder of the repository, without what the build makes.</summary>
    internal static List<SourceFile> ReadSources(string root, string folder) =>
        Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Where(path => !path.Contains("/obj/", StringComparison.Ordinal)
                && !path.Contains("/bin/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(path, File.ReadAllText(Path.Combine(root, path))))
            .ToList();

    /// <summary>Reads the tables under the heading that names the project.</summary>
    public static NamespaceMap Parse(string project, string markdown, List<SourceFile> sources)
    {
        var section = Section(markdown, project);
        var kinds = Table(section, "Kind").ToDictionary(
            cells => cells[0], cells => Names(cells[1]), StringComparer.Ordinal);
        var rows = Table(section, "Namespace")
            .Select(cells => new Row(cells[0], cells[1], cells[2], Names(cells[3])))
            .ToList();
        return new NamespaceMap(project, rows, kinds, sources);
    }

    /// <summary>The lines under the heading that names the project, up to the next heading.</summary>
    internal static List<string> Section(string markdown, string project)
    {
        var lines = markdown.Split('\n').Select(line => line.TrimEnd('\r')).ToList();
        var heading = lines.FindIndex(line => line == $"### `{project}`");
        if (heading < 0)
            throw new InvalidOperationException($"{Document} has no heading \"### `{project}`\".");

        return lines.Skip(heading + 1).TakeWhile(line => !line.StartsWith('#')).ToList();
    }

    /// <summary>Fails naming each namespace or folder that the document lacks, and each import it forbids.</summary>
    public void AssertHolds() => FailOn(Problems(Sources));

    /// <summary>Fails with each problem on a line of its own, if there is any.</summary>
    internal static void FailOn(IReadOnlyList<string> problems)
    {
        if (problems.Count > 0)
            Assert.Fail(string.Join('\n', problems));
    }

    /// <summary>What differs between the document and these files.</summary>
    public IReadOnlyList<string> Problems(IEnumerable<SourceFile> sources)
    {
        List<string> problems = [];
        var files = sources.Select(file => (file, Namespace: DeclaredNamespace(file.Text))).ToList();
        var declared = files.Select(file => file.Namespace).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var rows = _rows.ToDictionary(row => Resolve(row.Name, declared), StringComparer.Ordinal);
        var types = files
            .Where(file => file.Namespace is not null)
            .SelectMany(file => TypeDeclaration().Matches(file.file.Text)
                .Select(match => $"{file.Namespace}.{match.Groups[1].Value}"))
            .ToHashSet(StringComparer.Ordinal);

        foreach (var (name, row) in rows)
        {
            if (!declared.Contains(name))
                problems.Add($"{Document} lists {name}, which no file of {ProjectFolder} declares.");
            if (!_kinds.ContainsKey(row.Kind))
                problems.Add($"{Document} gives {name} the kind \"{row.Kind}\", which its table of kinds lacks.");
            problems.AddRange(
                from import in row.AlsoImports
                where !rows.ContainsKey(Resolve(import, declared))
                select $"{Document} lets {name} import {import}, which it does not list.");
        }

        Dictionary<(string From, string To), List<string>> forbidden = [];
        foreach (var (file, name) in files)
        {
            if (name is null)
                continue;

            if (!rows.TryGetValue(name, out var row))
            {
                problems.Add($"{name}, declared in {file.Path}, is not in {Document}.");
                continue;
            }

            if (HomeOf(file.Path, rows) is { } home && home != name)
                problems.Add($"{file.Path} declares {name}, but {Document} puts its folder under {home}.");

            foreach (var import in Imports(file.Text, name, declared, types))
            {
                if (import == name || name.StartsWith(import + ".", StringComparison.Ordinal))
                    continue;
                if (rows.TryGetValue(import, out var target) && Allows(row, import, target, declared))
                    continue;

                if (!forbidden.TryGetValue((name, import), out var paths))
                    forbidden[(name, import)] = paths = [];
                paths.Add(file.Path);
            }
        }

        problems.AddRange(
            from pair in forbidden
            orderby pair.Key.From, pair.Key.To
            select $"{pair.Key.From} imports {pair.Key.To} ({string.Join(", ", pair.Value)}), " +
                $"which {Document} does not allow.");
        return problems;
    }

    private bool Allows(Row row, string import, Row target, HashSet<string> declared) =>
        (_kinds.TryGetValue(row.Kind, out var kinds) && kinds.Contains(target.Kind, StringComparer.Ordinal))
        || row.AlsoImports.Any(name => Resolve(name, declared) == import);

    /// <summary>The namespace whose folder holds the file most closely.</summary>
    private static string? HomeOf(string path, Dictionary<string, Row> rows) =>
        rows.Where(row => path.StartsWith(row.Value.Folder, StringComparison.Ordinal))
            .OrderByDescending(row => row.Value.Folder.Length)
            .Select(row => row.Key)
            .FirstOrDefault();

    /// <summary>A name of the tables is written without the project's own, unless it lies outside it.</summary>
    private string Resolve(string name, HashSet<string> declared) =>
        declared.Contains($"{_project}.{name}") ? $"{_project}.{name}" : name;

    internal static string? DeclaredNamespace(string text) => NamespaceLine().Match(text) is { Success: true } match
        ? match.Groups[1].Value
        : null;

    /// <summary>The declared namespaces that a file's using directives and qualified names reach into.</summary>
    private static IEnumerable<string> Imports(
        string text, string fileNamespace, HashSet<string> declared, HashSet<string> types)
    {
        var usings = UsingLine().Matches(text)
            .Select(match => match.Groups[1].Value)
            .Select(name => declared
                .Where(space => name == space || name.StartsWith(space + ".", StringComparison.Ordinal))
                .MaxBy(space => space.Length));
        var code = Comments().Replace(Strings().Replace(text, ""), "");
        code = UsingLine().Replace(NamespaceLine().Replace(code, ""), "");
        var names = DottedName().Matches(code).Select(match => TypeNamespace(match.Value, fileNamespace, types));
        return usings.Concat(names).OfType<string>().Distinct(StringComparer.Ordinal);
    }

    /// <summary>The namespace of the type that a dotted name begins with, read as the compiler reads it.</summary>
    /// <remarks>From the innermost namespace outwards, then in full; null when it names no type of ours.</remarks>
    private static string? TypeNamespace(string name, string fileNamespace, HashSet<string> types)
    {
        var segments = fileNamespace.Split('.');
        var readings = Enumerable.Range(1, segments.Length).Reverse()
            .Select(count => $"{string.Join('.', segments.Take(count))}.{name}")
            .Append(name);
        foreach (var reading in readings)
        {
            var parts = reading.Split('.');
            for (var length = parts.Length - 1; length > 0; length--)
            {
                if (types.Contains(string.Join('.', parts.Take(length + 1))))
                    return string.Join('.', parts.Take(length));
            }
        }

        return null;
    }

    /// <summary>The rows of the table whose first heading is this, without its heading and rule.</summary>
    internal static IEnumerable<string[]> Table(List<string> section, string firstHeading)
    {
        var start = section.FindIndex(line => Cells(line) is [var first, ..] && first == firstHeading);
        if (start < 0)
            throw new InvalidOperationException($"{Document} lacks a table that begins with \"{firstHeading}\".");

        return section.Skip(start + 2).TakeWhile(line => line.StartsWith('|')).Select(Cells);
    }

    private static string[] Cells(string line) => line.StartsWith('|')
        ? [.. line.Trim().Trim('|').Split('|').Select(cell => cell.Trim().Replace("`", "", StringComparison.Ordinal))]
        : [];

    /// <summary>The names in a cell such as "`Art`, `Audio`"; a dash stands for none.</summary>
    internal static string[] Names(string cell) =>
        [.. cell.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(name => name != "—")];

    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ferrowick.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException("No folder above the tests holds Ferrowick.slnx.");
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    // Comments other than documentation, whose references the compiler checks.
    [GeneratedRegex(@"(?<!/)//(?!/).*$|/\*[\s\S]*?\*/", RegexOptions.Multiline)]
    private static partial Regex Comments();

    [GeneratedRegex(@"""""""[\s\S]*?""""""|@""(?:[^""]|"""")*""|""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex Strings();

    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)+")]
    private static partial Regex DottedName();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record|delegate\s+[\w<>\[\],.?]+)\s+([A-Za-z_]\w*)")]
    private static partial Regex TypeDeclaration();

    private sealed record Row(string Name, string Folder, string Kind, string[] AlsoImports);
}
