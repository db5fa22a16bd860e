namespace Tessel.Platform;

/// <summary>Keeps the device id in a file of its own, where losing the preferences does not touch it.</summary>
internal sealed class DeviceIdentity : EngineSystem
{
    public string Id { get; } = ReadOrCreate(Path.Combine(Application.DataFolder, "device-id"));

    private static string ReadOrCreate(string path)
    {
        // Not from the host's random numbers: two folders must differ even where those are seeded alike.
        var fresh = Guid.NewGuid().ToString("N");
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
                return stored.ToString("N");

            AtomicFile.WriteAllText(path, fresh, isSecret: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The device id cannot be kept: {exception.Message}");
        }

        return fresh;
    }
}
