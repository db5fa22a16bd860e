namespace Tessel.Testing;

/// <summary>
/// The namespaces of a project whose names its callers know, as docs/architecture.md lists them with every folder
/// whose files declare each, held against the project's source.
/// </summary>
/// <remarks>Such a namespace may span folders and projects; no import direction is held among them.</remarks>
public sealed class NamespaceFolders
{
    private static readonly string[] Parents = ["src", "samples"];

    private readonly string _projectFolder;
    private readonly List<(string Name, string[] Folders)> _rows;

    private NamespaceFolders(string projectFolder, List<(string, string[])> rows, List<SourceFile> sources)
    {
        _projectFolder = projectFolder;
        _rows = rows;
        Sources = sources;
    }

    /// <summary>The project's own files, without what the build makes.</summary>
    public IReadOnlyList<SourceFile> Sources { get; }

    /// <summary>Reads the project's table and its source, from <c>src/</c> or <c>samples/</c>.</summary>
    public static NamespaceFolders Read(string project)
    {
        var root = NamespaceMap.RepositoryRoot();
        var folder = Parents.Select(parent => $"{parent}/{project}/")
            .FirstOrDefault(path => Directory.Exists(Path.Combine(root, path)))
            ?? throw new InvalidOperationException($"Neither src/ nor samples/ holds {project}.");
        var markdown = File.ReadAllText(Path.Combine(root, NamespaceMap.Document));
        return Parse(project, folder, markdown, NamespaceMap.ReadSources(root, folder));
    }

    /// <summary>Reads the table Namespace | Folders | Holds under the heading that names the project.</summary>
    public static NamespaceFolders Parse(
        string project, string projectFolder, string markdown, List<SourceFile> sources)
    {
        var rows = NamespaceMap.Table(NamespaceMap.Section(markdown, project), "Namespace")
            .Select(cells => (cells[0], NamespaceMap.Names(cells[1])))
            .ToList();
        return new NamespaceFolders(projectFolder, rows, sources);
    }

    /// <summary>Fails naming each namespace, folder or row that has no counterpart.</summary>
    public void AssertHolds() => NamespaceMap.FailOn(Problems(Sources));

    /// <summary>What differs between the document and these files.</summary>
    public IReadOnlyList<string> Problems(IEnumerable<SourceFile> sources)
    {
        List<string> problems = [];
        var document = NamespaceMap.Document;

        // For each declared namespace, each folder that declares it and the first of its files there.
        Dictionary<string, SortedDictionary<string, string>> declared = new(StringComparer.Ordinal);
        foreach (var file in sources)
        {
            if (NamespaceMap.DeclaredNamespace(file.Text) is not { } name)
                continue;

            var folder = file.Path[..(file.Path.LastIndexOf('/') + 1)];
            if (!declared.TryGetValue(name, out var folders))
                declared[name] = folders = new(StringComparer.Ordinal);
            folders.TryAdd(folder, file.Path);
        }

        problems.AddRange(
            from row in _rows
            group row by row.Name into rows
            where rows.Count() > 1
            select $"{document} lists {rows.Key} in more than one row.");
        var distinct = _rows.DistinctBy(row => row.Name, StringComparer.Ordinal).ToList();
        var listed = distinct.ToDictionary(row => row.Name, row => row.Folders, StringComparer.Ordinal);

        foreach (var (name, folders) in declared.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (!listed.TryGetValue(name, out var rowFolders))
            {
                problems.Add($"{name}, declared in {folders.First().Value}, is not in {document}.");
                continue;
            }

            problems.AddRange(
                from pair in folders
                where !rowFolders.Contains(pair.Key, StringComparer.Ordinal)
                select $"{pair.Value} declares {name}, but {document} does not list {pair.Key} in its row.");
        }

        foreach (var (name, rowFolders) in distinct)
        {
            if (!declared.TryGetValue(name, out var folders))
            {
                problems.Add($"{document} lists {name}, which no file of {_projectFolder} declares.");
                continue;
            }

            problems.AddRange(
                from folder in rowFolders
                where !folders.ContainsKey(folder)
                select $"{document} lists {folder} for {name}, but no file there declares it.");
        }

        return problems;
    }
}
