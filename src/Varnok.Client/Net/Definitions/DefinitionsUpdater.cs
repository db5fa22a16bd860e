using System.Diagnostics.CodeAnalysis;
using MessagePack;
using S;
using Tessel;
using Tessel.Platform;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.Serialization;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.ServerClientUtils;

/// <summary>Caches the definitions that the server sends, and applies a set newer than the shipped one.</summary>
public sealed class DefinitionsUpdater
{
    [Dependency] private Config _config = null!;
    [Dependency] private IGameDefinitions? _gameDefinitions = null;

    public DefinitionsUpdater()
    {
        ContainerHolder.Container.BuildUp(this);
        DefinitionsVersion = unchecked((int)(_config.SharedConfig?.DefinitionsVersion ?? 0));
        TryUpdateDefinitions();
    }

    public static string DefinitionsPath => Path.Combine(Application.DataFolder, "definitions_mp.bin");

    /// <summary>The version that requests declare.</summary>
    public int DefinitionsVersion { get; set; }

    /// <summary>The cached set; null when there is none or it cannot be read.</summary>
    public DefsData? ReadDefsData()
    {
        try
        {
            return File.Exists(DefinitionsPath)
                ? Serializer.Deserialize<DefsData>(File.ReadAllBytes(DefinitionsPath))
                : null;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or MessagePackSerializationException)
        {
            Log.Warning($"{DefinitionsPath} cannot be read and is ignored: {exception.Message}");
            return null;
        }
    }

    /// <summary>Replaces the cache. A failure is only logged: the next start is sent the set again.</summary>
    public void SaveDefinitions(DefsData defsData)
    {
        try
        {
            AtomicFile.WriteAllBytes(DefinitionsPath, Serializer.Serialize(defsData));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{DefinitionsPath} cannot be written: {exception.Message}");
        }
    }

    public bool IsDefsNewer([NotNullWhen(true)] DefsData? defsData) => defsData?.Version > DefinitionsVersion;

    /// <summary>Applies the cached set if it is newer.</summary>
    public void TryUpdateDefinitions() => TryUpdateDefinitions(ReadDefsData());

    internal void TryUpdateDefinitions(DefsData? defsData)
    {
        if (!IsDefsNewer(defsData))
            return;

        if (_gameDefinitions is null)
        {
            Log.Warning("Cannot resolve instance of IGameDefinitions - skip definitions update");
            return;
        }

        try
        {
            DefinitionsUtils.UpdateDefinitions(defsData, _gameDefinitions);
        }
        catch (Exception exception)
        {
            Log.Error($"Invalid definitions data: {exception.Message} {exception.InnerException}");
        }

        // Raised even after a failure, or the server would send the same set with every answer.
        DefinitionsVersion = defsData.Version;
    }
}
