/*
 * Times a client command that is run and saved against a prepared SQLite transaction that writes
 * rows of the same size. Setup creates a temporary folder, a host and an engine, registers the
 * client's services in the shared container and runs one command. The order matters, because the
 * bare transaction copies its values from the command and profile which that run has stored.
 * Cleanup closes both databases before it deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tessel;
using Tessel.Hosting;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.SaveSystem;
using VarnokLib.Serialization;
using VarnokLib.ServerClientUtils;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.SharedLogicClient;
using VarnokLib.Utils;
using SqliteStorage = VarnokLib.SaveSystem.SQLiteStorage.Storage;

namespace Ferrowick.Benchmarks.Saves;

/// <summary>One command run and saved in offline mode; the aim is at most 1.5 times the bare transaction.</summary>
public class SaveBenchmarks
{
    private DirectoryInfo _folder = null!;
    private HeadlessHost _host = null!;
    private Engine _engine = null!;
    private SqliteConnection _bare = null!;
    private SqliteCommand _bareWrites = null!;
    /// <summary>
    /// Last serial written by the bare transaction; it lives across calls, so each insert gets a
    /// new one.
    /// </summary>
    private int _bareSerial;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("ferrowick-saves-");
        _host = new HeadlessHost(_folder.FullName, 1, 1);
        _engine = new Engine(_host);
        RegisterClient();

        // No frame is stepped, so this first batch stays in the queue and later commands are only saved.
        ExecuteAndSave();
        PrepareBareTransaction(ContainerHolder.Container.Resolve<IStorage>()!);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bareWrites.Dispose();
        _bare.Dispose();
        // No field holds the storage, so it is fetched from the container.
        ContainerHolder.Container.Resolve<IStorage>()!.Dispose();
        _engine.Dispose();
        _host.Dispose();
        _folder.Delete(recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int BareTransaction()
    {
        // Raised before use, so the first transaction writes serial 1. The parameters are changed
        // in place and the statement is not built again; only the profile's first four bytes
        // differ between calls.
        _bareWrites.Parameters["$serial"].Value = ++_bareSerial;

        // SQLite skips a page that has not changed, and a real profile changes with every command.
        BitConverter.TryWriteBytes((byte[])_bareWrites.Parameters["$profile"].Value!, _bareSerial);
        return _bareWrites.ExecuteNonQuery();
    }

    [Benchmark]
    public void ExecuteAndSave()
    {
        // Moves the host's clock by a millisecond without stepping the engine, so successive
        // commands do not run at the same host time.
        _host.Advance(0.001);
        SharedLogicCommand.MainModule.StartQuiz();
    }

    /// <summary>
    /// Needs the host and the engine first, since the default storage keeps its database in the
    /// host's folder.
    /// </summary>
    private static void RegisterClient()
    {
        // Loaded once, so that the registered definitions and the logic core share one instance.
        var content = GameContent.Load(GameContent.DefaultDirectory);
        var config = Config.FromFiles<Config>(Path.Combine(GameContent.DefaultDirectory, "config.json"));
        config.SharedConfig = content.SharedConfig;
        config.DontPackMultipleCommands = true;
        AuthKeySetting.Apply(config.AuthKey);
        ContainerHolder.Container
            .RegisterInstance(config)
            .RegisterInstance<IGameDefinitions>(content.Definitions)
            .RegisterInstance<IStorage>(SqliteStorage.MakeDefaultStorage())
            .RegisterInstance<ISharedLogic>(
                new SharedLogicCore(new DefaultStateFactory().MakeDefaultState(Guid.Empty), content.Definitions))
            .RegisterTesselSingleton<UpdateProvider>(persistent: true)
            .RegisterTesselSingleton<CommandProcessor>(persistent: true)
            .RegisterCustomSingleton(() => new RequestQueue());
    }

    // The same tables, the same durability and rows of the same size, with statements that are prepared once.
    private void PrepareBareTransaction(IStorage model)
    {
        // Lets the game's storage create the file and its tables, then closes it so that a plain
        // connection can open it.
        SqliteStorage.MakeDefaultStorage("-bare").Dispose();
        // Without pooling, disposing the connection closes the file, which must happen before
        // Cleanup deletes the folder.
        _bare = new SqliteConnection($"Data Source={_folder.FullName}/database-bare.sqlite;Pooling=false");
        _bare.Open();
        using (var durable = new SqliteCommand("pragma synchronous = full", _bare))
            durable.ExecuteNonQuery();

        // All four statements go in one call. An immediate transaction takes the write lock at its
        // start, not at the first insert. Each call adds a Command row, while the profile is
        // written under key 1 again.
        _bareWrites = new SqliteCommand(
            """
            begin immediate;
            insert into Command values ($serial, $data, $crc, $version, $hash, $time);
            insert or replace into UserProfile values (1, $profile);
            commit
            """,
            _bare);
        // Relies on the command that Setup has just saved; with none stored, the index would
        // throw.
        var command = model.GetCommands(1, 1)[0];
        // The serial given here is 0 and is not written, as BareTransaction replaces it before
        // each run. The profile must stay a byte array, because that method casts it and writes
        // into it.
        _bareWrites.Parameters.AddRange((SqliteParameter[])
        [
            new("$serial", _bareSerial),
            new("$data", command.SerializedCommandData),
            new("$crc", command.SharedLogicCrc),
            new("$version", command.DefinitionsVersion),
            new("$hash", command.Hash),
            new("$time", command.Timestamp),
            new("$profile", MessageCoder.AddSignature(model.UserProfile!)),
        ]);
    }
}
