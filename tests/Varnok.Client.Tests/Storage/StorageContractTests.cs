/*
 * States what both storages, SQLite and plain files, must do alike. Each theory takes its storage
 * type from Storages and opens it with Open, after creating a ConnectedClient whose data folder
 * the storage uses. Numbered and SerialsIn build and read back commands, and the test classes of
 * the two storages use them too.
 */
using Tessel.Testing;
using Varnok.Client.Tests.Net;
using VarnokLib.SaveSystem;
using FileStorage = VarnokLib.SaveSystem.FileSystemStorage.Storage;
using SqliteStorage = VarnokLib.SaveSystem.SQLiteStorage.Storage;

namespace Varnok.Client.Tests.Storage;

public class StorageContractTests
{
    public static TheoryData<Type> Storages => [typeof(SqliteStorage), typeof(FileStorage)];

    /// <summary>
    /// Uses values at the edge of their types, so a column or field that is too narrow shows up.
    /// The data counts up from the serial: serial 2 with length 3 gives 2, 3, 4, and longer data
    /// wraps round after 255.
    /// </summary>
    internal static Command Numbered(int serial, int dataLength = 3) => new()
    {
        SerialNumber = serial,
        SerializedCommandData = [.. Enumerable.Range(serial, dataLength).Select(value => (byte)value)],
        SharedLogicCrc = uint.MaxValue,
        DefinitionsVersion = 7,
        Hash = -serial,
        Timestamp = long.MaxValue - serial,
    };

    internal static int[] SerialsIn(IStorage storage) =>
        [.. storage.GetCommands(0, int.MaxValue).Select(command => command.SerialNumber)];

    [FreshTheory, MemberData(nameof(Storages))]
    public void ANewStorageHoldsNothing(Type kind)
    {
        using var client = new ConnectedClient();
        using var storage = Open(kind);

        // Without commands both serials are 0, so IsHaveAnyCommands is needed to tell an empty log
        // from one with a command 0.
        Assert.Equal((false, 0, 0), (storage.IsHaveAnyCommands, storage.FirstCommandSerial, storage.LastCommandSerial));
        Assert.Equal(0, storage.RemoveCommandsRange(0, 0));
        Assert.True(storage.IsStorageEmpty);
        Assert.Null(storage.UserProfile);
        Assert.Equal("none", storage.GetString("PlayerId", "none"));
        Assert.Null(storage.GetString("PlayerId"));
    }

    [Theory, MemberData(nameof(Storages))]
    public void WhatWasWrittenIsThereAfterAKill(Type kind)
    {
        using var folder = new TempFolder();
        using var remains = new TempFolder();
        // Serves as both key and value. The quotes and the semicolon would break SQL put together
        // from text, the colon a simple separator, and the Cyrillic letters a narrow encoding.
        const string text = "it's: \"ключ\"; drop table StringPair";
        FreshProcess.Run(() =>
        {
            using var client = new ConnectedClient(folder.Path);
            using var storage = Open(kind);
            storage.SetString(text, "old");
            storage.SetString(text, text);
            storage.UserProfile = [1];
            storage.BeginTransaction();
            storage.AddCommand(Numbered(1));
            storage.AddCommand(Numbered(2, dataLength: 1000));
            storage.UserProfile = [2, 3];
            // Setting null writes nothing: the second process still reads [2, 3].
            storage.UserProfile = null;
            storage.Commit();
            Assert.Null(storage.LastWriteFailure);

            // The files as a kill would leave them: nothing has been closed, and nobody was told of a quit.
            var files = Directory.GetFiles(folder.Path).Where(file => !file.EndsWith("-shm", StringComparison.Ordinal));
            // The -shm file is skipped because SQLite rebuilds it from the write-ahead log, which
            // is copied with the rest.
            foreach (var file in files)
                File.Copy(file, remains.PathOf(Path.GetFileName(file)));
        });

        FreshProcess.Run(() =>
        {
            using var client = new ConnectedClient(remains.Path);
            using var storage = Open(kind);
            // Both commands come from one committed transaction. Strict comparison also rejects
            // members that were not expected.
            Assert.Equivalent(new[] { Numbered(1), Numbered(2, 1000) }, storage.GetCommands(1, 2), strict: true);
            Assert.Equal([2, 3], storage.UserProfile);
            Assert.Equal(text, storage.GetString(text));
            Assert.False(storage.IsStorageEmpty || storage.IsUserProfileCorrupted || storage.IsStringCorrupted(text));
        });
    }

    [FreshTheory, MemberData(nameof(Storages))]
    public void RangesAreClosedAndARemovalCountsItsCommands(Type kind)
    {
        using var client = new ConnectedClient();
        using var storage = Open(kind);
        for (var serial = 4; serial <= 8; serial++)
            storage.AddCommand(Numbered(serial));

        Assert.Equal([5, 6, 7], storage.GetCommands(5, 7).Select(command => command.SerialNumber));
        // Both ends belong to the range: of 4 to 8, removing 4 to 6 takes three commands and
        // leaves 7 and 8.
        Assert.Equal(3, storage.RemoveCommandsRange(4, 6));
        Assert.Equal((true, 7, 8), (storage.IsHaveAnyCommands, storage.FirstCommandSerial, storage.LastCommandSerial));
        Assert.Equal(1, storage.RemoveCommandsRange(7, 7));
        Assert.Equal(1, storage.RemoveCommandsRange(8, 8));
        Assert.False(storage.IsHaveAnyCommands);
    }

    [FreshTheory, MemberData(nameof(Storages))]
    public void ARollbackTakesBackTheCommandsOfItsTransactionOnly(Type kind)
    {
        using var client = new ConnectedClient();
        using var storage = Open(kind);
        storage.BeginTransaction();
        storage.AddCommand(Numbered(1));
        storage.Commit();
        // No transaction is open after the commit, so this rollback must leave command 1 alone. In
        // the same way, the commit after the second rollback must not bring command 2 back.
        storage.Rollback();

        storage.BeginTransaction();
        storage.AddCommand(Numbered(2));
        storage.Rollback();
        storage.Commit();

        Assert.Equal([1], SerialsIn(storage));
    }

    [FreshTheory, MemberData(nameof(Storages))]
    public void AnEmptyProfileIsStillAProfile(Type kind)
    {
        using var client = new ConnectedClient();
        using var storage = Open(kind);
        // An empty array is a stored value, unlike null, so it must be read back as such and the
        // storage no longer counts as empty.
        storage.UserProfile = [];

        Assert.Equal([], storage.UserProfile);
        Assert.False(storage.IsStorageEmpty);
    }

    private static IStorage Open(Type kind) =>
        kind == typeof(SqliteStorage) ? SqliteStorage.MakeDefaultStorage() : FileStorage.MakeDefaultStorage();
}
