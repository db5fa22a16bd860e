using TesselDI;

namespace VarnokLib.SaveSystem;

/// <summary>Gives the global container its <see cref="IStorage"/>.</summary>
public static class StorageInitializer
{
    /// <summary>Registers the default storage unless there is one. Its file is opened by the first lookup.</summary>
    public static void TryInitStorage() => SQLiteStorage.Storage.TryRegisterDefaultSqLiteStorage();

    /// <summary>Opens the storage now. Start-up calls this before anything else asks for the storage.</summary>
    /// <returns>False when the save is unreadable: the application is quitting with the reason.</returns>
    public static bool OpenStorageOrQuit()
    {
        TryInitStorage();
        return ContainerHolder.Container.Resolve<IStorage>() is not null;
    }
}
