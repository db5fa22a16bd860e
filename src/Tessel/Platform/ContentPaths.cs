namespace Tessel.Platform;

/// <summary>Finds the files shipped with the application, and no others.</summary>
internal static class ContentPaths
{
    /// <summary>The full path of a file; null when it does not exist or lies outside the content folder.</summary>
    public static string? Find(string relativePath)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.ContentFolder));
        var path = Path.GetFullPath(relativePath, folder);
        var isInside = path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return isInside && File.Exists(path) ? path : null;
    }
}
