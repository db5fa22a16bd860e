using Tessel.Platform;

namespace Tessel.Graphics;

/// <summary>Reads a picture of the application's package in the background while the main thread polls.</summary>
/// <remarks>On the desktop the content folder stands for the package's assets folder.</remarks>
public sealed class TextureCall
{
    private readonly Task<(Texture? Texture, string? Error)> _reading;

    /// <param name="address">An address as <see cref="AddressOf"/> makes them; any other ends in an error.</param>
    public TextureCall(string address)
    {
        var prefix = AddressOf("");
        var path = address.StartsWith(prefix, StringComparison.Ordinal)
            ? ContentPaths.Find(address[prefix.Length..])
            : null;
        _reading = Task.Run(() => Read(path, address));
    }

    public bool IsDone => _reading.IsCompleted;

    /// <summary>The picture; null while the call runs and after an error.</summary>
    public Texture? Texture => IsDone ? _reading.Result.Texture : null;

    /// <summary>Why the call ended without a picture.</summary>
    public string? Error => IsDone ? _reading.Result.Error : null;

    /// <summary>The address of a file in the package's assets folder.</summary>
    public static string AddressOf(string assetName) => $"jar:file://{Application.ContentFolder}!/assets/{assetName}";

    private static (Texture? Texture, string? Error) Read(string? path, string address)
    {
        if (path is null)
            return (null, $"There is no file at {address}");

        try
        {
            var texture = Texture.Decode(File.ReadAllBytes(path));
            return (texture, texture is null ? $"The file at {address} is not a picture" : null);
        }
        catch (Exception exception)
        {
            return (null, $"Can't read {address}: {exception.Message}");
        }
    }
}
