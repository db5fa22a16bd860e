using Newtonsoft.Json;
using Tessel.Platform;

namespace Tessel.Storage;

/// <summary>A small JSON file in the data folder that the application can do without. Failures are logged.</summary>
public sealed class DataFile(string fileName)
{
    private readonly string _path = Path.Combine(Application.DataFolder, fileName);

    /// <summary>The file's content; null when there is none. One that cannot be read is set aside.</summary>
    /// <param name="parse">Throws a <see cref="JsonException"/> for a text that does not fit.</param>
    public T? Read<T>(Func<string, T?> parse) where T : class
    {
        try
        {
            return File.Exists(_path) ? parse(File.ReadAllText(_path)) : null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{_path} cannot be read, so the defaults are used: {exception.Message}");
            Try("set aside", () => File.Move(_path, _path + ".damaged", overwrite: true));
            return null;
        }
    }

    /// <summary>Replaces the file's content. A failure leaves the file as it was.</summary>
    public bool TryWrite(string json) => Try("saved", () => AtomicFile.WriteAllText(_path, json));

    private bool Try(string outcome, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{_path} cannot be {outcome}: {exception.Message}");
            return false;
        }
    }
}
