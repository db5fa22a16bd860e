using System.Reflection;
using System.Text.RegularExpressions;
using ArchUnitNET.Loader;
using Xunit;

namespace Tessel.Testing;

/// <summary>
/// The namespaces of one project as docs/architecture.md lists them, with their folders and the imports allowed
/// between them, held against the project's source and its compiled assembly.
/// </summary>
/// <remarks>
/// An import is any use of a type of another namespace that the compiled code holds, however the source named it. A
/// namespace sees the types of those that enclose it without importing them, so these are not counted.
/// </remarks>
public sealed partial class NamespaceMap
{
    internal const string Document = "docs/architecture.md";

    private readonly string _project;
    private readonly string _projectFolder;
    private readonly List<Row> _rows;
    private readonly Dictionary<string, string[]> _kinds;
    private readonly List<SourceFile> _sources;
    private readonly Assembly _assembly;

    private NamespaceMap(
        string project,
        string projectFolder,
        List<Row> rows,
        Dictionary<string, string[]> kinds,
        List<SourceFile> sources,
        Assembly assembly)
    {
        _project = project;
        _projectFolder = projectFolder;
        _rows = rows;
        _kinds = kinds;
        _sources = sources;
        _assembly = assembly;
    }

    /// <summary>Reads the project's tables, its source and the assembly of that name that the tests were built with.</summary>
    public static NamespaceMap Read(string project)
    {
        var markdown = File.ReadAllText(Path.Combine(RepositoryRoot(), Document));
        return Parse(project, $"src/{project}/", markdown, Assembly.Load(project));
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

    /// <summary>Reads the tables under the heading that names the project, and the project's source.</summary>
    /// <param name="projectFolder">The folder of the project's files, from the repository's root.</param>
    public static NamespaceMap Parse(string project, string projectFolder, string markdown, Assembly assembly)
    {
        var sources = ReadSources(RepositoryRoot(), projectFolder);
        var section = Section(markdown, project);
        var kinds = Table(section, "Kind").ToDictionary(
            cells => cells[0], cells => Names(cells[1]), StringComparer.Ordinal);
        var rows = Table(section, "Namespace")
            .Select(cells => new Row(cells[0], cells[1], cells[2], Names(cells[3])))
            .ToList();
        return new NamespaceMap(project, projectFolder, rows, kinds, sources, assembly);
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
    public void AssertHolds() => FailOn(Problems());

    /// <summary>Fails with each problem on a line of its own, if there is any.</summary>
    internal static void FailOn(IReadOnlyList<string> problems)
    {
        if (problems.Count > 0)
            Assert.Fail(string.Join('\n', problems));
    }

    /// <summary>What differs between the document and the project.</summary>
    public IReadOnlyList<string> Problems()
    {
        List<string> problems = [];
        var files = _sources.Select(file => (file, Namespace: DeclaredNamespace(file.Text))).ToList();
        var declared = files.Select(file => file.Namespace).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var rows = _rows.ToDictionary(row => Resolve(row.Name, declared), StringComparer.Ordinal);

        foreach (var (name, row) in rows)
        {
            if (!declared.Contains(name))
                problems.Add($"{Document} lists {name}, which no file of {_projectFolder} declares.");
            if (!_kinds.ContainsKey(row.Kind))
                problems.Add($"{Document} gives {name} the kind \"{row.Kind}\", which its table of kinds lacks.");
            problems.AddRange(
                from import in row.AlsoImports
                where !rows.ContainsKey(Resolve(import, declared))
                select $"{Document} lets {name} import {import}, which it does not list.");
        }

        foreach (var (file, name) in files)
        {
            if (name is null)
                continue;

            if (!rows.ContainsKey(name))
                problems.Add($"{name}, declared in {file.Path}, is not in {Document}.");
            else if (HomeOf(file.Path, rows) is { } home && home != name)
                problems.Add($"{file.Path} declares {name}, but {Document} puts its folder under {home}.");
        }

        problems.AddRange(
            from use in Uses(_assembly)
            where rows.ContainsKey(use.From)
                && !use.From.StartsWith(use.To + ".", StringComparison.Ordinal)
                && rows.TryGetValue(use.To, out var target) && !Allows(rows[use.From], use.To, target, declared)
            group $"{use.User} uses {use.Used}" by (use.From, use.To) into forbidden
            orderby forbidden.Key.From, forbidden.Key.To
            select $"{forbidden.Key.From} imports {forbidden.Key.To}, which {Document} does not allow: " +
                $"{string.Join(", ", forbidden.Distinct().Order(StringComparer.Ordinal))}.");
        return problems;
    }

    /// <summary>Each type of another namespace that a type of the assembly uses, as the compiled code holds it.</summary>
    /// <remarks>A nested type, such as the class of a lambda, is named by the type that it lies in.</remarks>
    private static IEnumerable<(string From, string User, string To, string Used)> Uses(Assembly assembly) =>
        from type in new ArchLoader().LoadAssemblies(assembly).Build().Types
        where type.Namespace is not null
        from dependency in type.Dependencies
        let used = dependency.Target
        where used.Namespace is not null && used.Namespace.FullName != type.Namespace.FullName
        select (type.Namespace.FullName, Outermost(type.FullName), used.Namespace.FullName, Outermost(used.FullName));

    private static string Outermost(string typeName) => typeName.Split('+', '/')[0];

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

    private sealed record Row(string Name, string Folder, string Kind, string[] AlsoImports);
}
