/*
 * Tests the SQLite storage against older, edited, damaged and failing databases. Storage opens the
 * game's storage through StorageInitializer, while File runs SQL or changes bytes in the same
 * database from outside. A typical test writes through Storage, interferes through File and reads
 * through Storage again. Where the database cannot be used, AssertStoppedOverTheFile checks that
 * the game has stopped with an error naming it.
 */
using Tessel.Testing;
using TesselDI;
using Varnok.Client.Tests.Net;
using VarnokLib.SaveSystem;
using static Varnok.Client.Tests.Storage.StorageContractTests;
using SqliteStorage = VarnokLib.SaveSystem.SQLiteStorage.Storage;

namespace Varnok.Client.Tests.Storage;

public sealed class SqliteStorageTests : IDisposable
{
    private readonly ConnectedClient _client = new();

    private SaveFile File => new(_client.Engine.DataFolder);

    /// <summary>
    /// Asks the initializer on each access and asserts that it succeeds, so a test cannot go on
    /// with a storage that failed to open.
    /// </summary>
    private static IStorage Storage
    {
        get
        {
            Assert.True(StorageInitializer.OpenStorageOrQuit());
            return ContainerHolder.Container.Resolve<IStorage>()!;
        }
    }

    public void Dispose() => _client.Dispose();

    [FreshFact]
    public void AnOlderFileGainsWhatItLacksAndKeepsItsRows()
    {
        // Runs before Storage is first used, because opening is what adds the absent columns,
        // tables and indexes. Row 3 must survive that.
        File.Run("""
            create table Command (SerialNumber integer primary key, SerializedCommandData blob);
            insert into Command values (3, x'0102')
            """);

        Assert.Equivalent(
            new Command { SerialNumber = 3, SerializedCommandData = [1, 2] }, Storage.GetCommands(3, 3).Single());
        // Indexes that SQLite creates by itself have no SQL text, so this condition leaves them
        // out of the list.
        Assert.Equal(
            "Command,Command_SerialNumber,StringPair,StringPair_Key,UserProfile",
            File.Run("select group_concat(name order by name) from sqlite_master where sql not null"));
    }

    /// <summary>
    /// Each row edits both tables: with bytes or text of the wrong form, with null, with the wrong
    /// type, or with a valid value made longer by a byte or a character.
    /// </summary>
    [FreshTheory]
    [InlineData("x'00'", "'no colon'")]
    [InlineData("null", "null")]
    [InlineData("'text'", "x'01'")]
    [InlineData("cast(Data || x'01' as blob)", "'9' || Value")]
    public void WhatWasEditedReadsAsMissingUntilItIsWrittenAgain(string profile, string value)
    {
        Storage.UserProfile = [1, 2, 3];
        Storage.SetString("ShortId", "12");
        File.Run($"update UserProfile set Data = {profile}; update StringPair set Value = {value}");

        Assert.Null(Storage.UserProfile);
        Assert.Equal("none", Storage.GetString("ShortId", "none"));
        Assert.True(Storage.IsStorageEmpty && Storage.IsUserProfileCorrupted && Storage.IsStringCorrupted("ShortId"));

        // A new write replaces the damaged profile, and the next read finds it intact.
        Storage.UserProfile = [4];
        Assert.Equal([4], Storage.UserProfile);
    }

    [FreshFact]
    public void AFailedWriteIsKnownAndKeepsTheOldValue()
    {
        Storage.AddCommand(Numbered(1));
        // The serial number is the key, so the second command is refused and the first, with its
        // three bytes, stays.
        Storage.AddCommand(Numbered(1, dataLength: 9));
        Assert.Contains("UNIQUE", Storage.LastWriteFailure?.Message);
        Assert.Equivalent(Numbered(1), Storage.GetCommands(1, 1).Single());

        Storage.SetString("Key", "old");
        File.BreakWritesTo("StringPair");
        Storage.SetString("Key", "new");
        Assert.NotNull(Storage.LastWriteFailure);

        // Nothing is written for the value that is there already.
        Storage.SetString("Key", "old");
        Assert.Null(Storage.LastWriteFailure);
    }

    [FreshFact]
    public void TransactionsDoNotNestAndOneThatWasLostCannotBeCommitted()
    {
        // This first write also creates the database and its tables; the trigger needs UserProfile
        // to exist.
        Storage.UserProfile = [1];
        File.BreakWritesTo("UserProfile", how: "rollback");
        Storage.BeginTransaction();
        Assert.Throws<InvalidOperationException>(Storage.BeginTransaction);
        Storage.AddCommand(Numbered(1));
        // The trigger rolls back the whole transaction, so command 1 is lost along with the
        // profile. Commit must then report a failure, not a success.
        Storage.UserProfile = [2];
        Storage.Commit();

        Assert.NotNull(Storage.LastWriteFailure);
        Assert.False(Storage.IsHaveAnyCommands);
    }

    /// <summary>
    /// The first row destroys the start of the file, where SQLite keeps its header. The second
    /// keeps the first 4096 bytes and damages the next 20480, so the header alone does not reveal
    /// it.
    /// </summary>
    [FreshTheory]
    [InlineData(0, 16)]
    [InlineData(4096, 4096 * 5)]
    public void ADamagedFileStopsTheGameAndIsLeftAsItIs(int offset, int length)
    {
        using (var earlier = SqliteStorage.MakeDefaultStorage())
            earlier.UserProfile = [1];
        var damaged = System.IO.File.ReadAllBytes(File.Path);
        damaged.AsSpan(offset, length).Fill(0x55);
        System.IO.File.WriteAllBytes(File.Path, damaged);

        Assert.False(StorageInitializer.OpenStorageOrQuit());
        // A second attempt must fail as well, and must not take the storage for one that is
        // already open.
        Assert.False(StorageInitializer.OpenStorageOrQuit());

        AssertStoppedOverTheFile();
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(File.Path));
    }

    [FreshFact]
    public void AProfileThatCannotBeReadIsNotOverwritten()
    {
        Storage.UserProfile = [1];
        // With its table renamed, the profile cannot be read although its data still exists. The
        // storage then looks empty, which is why the game has to stop.
        File.Run("alter table UserProfile rename to Away");
        Assert.True(Storage.IsStorageEmpty);
        AssertStoppedOverTheFile();

        File.Run("alter table Away rename to UserProfile");
        Storage.UserProfile = [2];

        // The table is back, but the write is still refused after the failed read, so the old
        // profile [1] survives.
        Assert.NotNull(Storage.LastWriteFailure);
        Assert.Equal([1], Storage.UserProfile);
    }

    private void AssertStoppedOverTheFile()
    {
        _client.Engine.ExpectError(File.Path);
        Assert.Contains(File.Path, _client.Engine.Engine.FatalError);
        Assert.NotEqual(0, _client.Engine.Engine.ExitCode);
    }
}
