namespace Tessel.Testing;

/// <summary>An empty folder that is deleted with everything in it when the test is over.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tessel-test-").FullName;

    /// <summary>The full path of a file in the folder.</summary>
    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Some systems refuse while a pooled handle is open, which is no reason to fail a test.
        }
    }
}
