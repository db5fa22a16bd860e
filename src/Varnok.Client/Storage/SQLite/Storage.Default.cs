using Tessel.Platform;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.Utils;

namespace VarnokLib.SaveSystem.SQLiteStorage;

// The one storage that the global container hands out.
public sealed partial class Storage
{
    public static Storage MakeDefaultStorage() => MakeDefaultStorage("");

    public static Storage MakeDefaultStorage(string pathSuffix) =>
        new(Path.Combine(Application.DataFolder, $"database{pathSuffix}.sqlite"));

    /// <summary>Does nothing when the container has a storage already.</summary>
    public static void TryRegisterDefaultSqLiteStorage()
    {
        if (!ContainerHolder.Container.IsRegistred<IStorage>())
            ContainerHolder.Container.RegisterCustom<IStorage>(() => _storage ??= OpenForProcess());
    }

    private static Storage? OpenForProcess()
    {
        if (_wasOpeningTried)
            return null;

        _wasOpeningTried = true;
        try
        {
            var storage = MakeDefaultStorage();
            storage.OnProfileUnreadable += QuitBecauseOf;
            var owner = new SceneObject("IStorage");
            owner.KeepAcrossScenes();
            owner.Add<DisposableHandler>().Content = storage;
            return storage;
        }
        catch (StorageException failure)
        {
            QuitBecauseOf(failure);
            return null;
        }
    }

    // Playing on would start a new player, whose first save would replace what may still be recovered.
    private static void QuitBecauseOf(StorageException failure) => Application.QuitWithError(failure.Message);
}
