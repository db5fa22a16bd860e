/*
 * Appends commands to commands.bin and reads them back as LogRecords. Nothing read is cached: the
 * serials, GetCommands and RemoveCommandsRange go through ReadEntries, which reads the front of
 * the file again. BeginTransaction only notes the file's length, Rollback cuts the file back to it
 * and Commit forgets it. File errors in AddCommand and RemoveCommandsRange are logged and left in
 * LastWriteFailure. A wrong CRC makes ReadEntries delete the profile's files along with the log.
 */
using Tessel.Platform;

namespace VarnokLib.SaveSystem.FileSystemStorage;

// The command log: a file of records that grows at its end and is cut at its front.
public sealed partial class Storage
{
    public bool IsHaveAnyCommands => FileSize(DiskLogPath) > 0;

    public int FirstCommandSerial => ReadAllCommandsFromDisk() is [var first, ..] ? first.SerialNumber : 0;

    public int LastCommandSerial => ReadAllCommandsFromDisk() is [.., var last] ? last.SerialNumber : 0;

    public void BeginTransaction()
    {
        _log.Log(NoTransactions);
        LastWriteFailure = null;
        _logLengthAtBegin = FileSize(DiskLogPath);
    }

    public void Commit()
    {
        _log.Log(NoTransactions);
        LastWriteFailure = null;
        _logLengthAtBegin = null;
    }

    /// <summary>Takes back only the commands added since the begin, which a second try would double.</summary>
    public void Rollback()
    {
        // Without a begin, or after a commit, there is no length and nothing is cut.
        if (_logLengthAtBegin is { } length)
            CutLogTo(length);
        _logLengthAtBegin = null;
    }

    public void AddCommand(Command command)
    {
        LastWriteFailure = null;
        var record = LogRecord.Encode(command);
        long? lengthBefore = null;
        try
        {
            // Append creates a missing file. The using closes the file before the catch below
            // runs, so CutLogTo can open it again.
            using var file = new FileStream(DiskLogPath, FileMode.Append, FileAccess.Write);
            // Stays null when the open fails, since nothing has been written then.
            lengthBefore = file.Length;
            file.Write(record);
            // Pushes the record past the system's cache, so that a command reported as added
            // survives a crash.
            file.Flush(flushToDisk: true);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            _log.ServerLogError(LogTag, $"CommandProcessor: Can't append commands to binary log {DiskLogPath} "
                + $"exception: {exception.Message} {exception.StackTrace}");
            LastWriteFailure = exception;

            // With another record behind it, half a record would read as damage and cost every file.
            if (lengthBefore is { } length)
                CutLogTo(length);
            return;
        }

        _log.ServerLogInfo(LogTag, $"CommandProcessor: Added {record.Length} bytes to log");
    }

    public List<Command> GetCommands(int serialFrom, int serialTo) => ReadAllCommandsFromDisk()
        .FindAll(command => command.SerialNumber >= serialFrom && command.SerialNumber <= serialTo);

    /// <summary>Removes everything from the log's start up to the command with the second serial number.</summary>
    public int RemoveCommandsRange(int serialFrom, int serialTo)
    {
        LastWriteFailure = null;
        var entries = ReadEntries();
        // A wrong serialFrom is only logged; the cut still runs from the start of the file up to
        // serialTo.
        if (serialFrom != (entries is [var first, ..] ? first.Command.SerialNumber : 0))
            _log.LogError("FileSystemStorage.Storage doesn't support removing not from the first command");
        // ReadEntries deletes the file when a CRC is wrong, so its existence is checked after the
        // read.
        if (!File.Exists(DiskLogPath))
            return 0;

        var index = entries.FindIndex(entry => entry.Command.SerialNumber == serialTo);
        if (index < 0)
        {
            _log.LogError($"Can't find command with serialTo = {serialTo}");
            return 0;
        }

        try
        {
            // With serials 5, 6 and 7 in records that end at 60, 120 and 180, a serialTo of 6 has
            // index 1: 120 bytes go and the result is 2.
            RemoveFirstNBytesFromFile(DiskLogPath, entries[index].RecordEnd);
            return index + 1;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            ReportLogFailure(exception);
            LastWriteFailure = exception;
            return 0;
        }
    }

    /// <summary>
    /// Holds the whole file in memory. When n equals its length, an empty file stays behind, which
    /// counts as no commands.
    /// </summary>
    private static void RemoveFirstNBytesFromFile(string path, int n) =>
        AtomicFile.WriteAllBytes(path, File.ReadAllBytes(path).AsSpan(n));

    private List<Command> ReadAllCommandsFromDisk() => ReadEntries().ConvertAll(entry => entry.Command);

    /// <summary>The commands at the front of the log, up to the first failure.</summary>
    private List<(Command Command, int RecordEnd)> ReadEntries()
    {
        var entries = new List<(Command, int)>();
        if (!File.Exists(DiskLogPath))
            return entries;

        try
        {
            using var file = File.OpenRead(DiskLogPath);
            using var reader = new BinaryReader(file);
            // Of records that start at 0, 6000 and 12000, the first two are read, the second to
            // its end beyond the limit. The third has to wait until a removal moves it forward.
            while (file.Position < Math.Min(file.Length, MaxBytesPerRequest))
            {
                // The position then stands right behind the record, which is where
                // RemoveCommandsRange has to cut.
                foreach (var command in ReadCheckedRecord(reader).Decode())
                    entries.Add((command, (int)file.Position));
            }
        }
        catch (CommandLogException exception) when (exception.Type == CommandLogException.ExceptionType.WrongCRC)
        {
            RemoveCachedFiles();
            _log.ServerLogError(LogTag, "CommandProcessor: File commands.bin corrupted!Please restart the game.");
        }
        catch (Exception exception)
        {
            // Any other failure, such as a record torn at the end, keeps the file and returns the
            // commands in front of it.
            ReportLogFailure(exception);
        }

        return entries;
    }

    private LogRecord ReadCheckedRecord(BinaryReader reader)
    {
        var record = LogRecord.Read(reader);
        if (record.StoredCrc == record.ComputedCrc)
            return record;

        _log.ServerLogError(LogTag, $"Broken command in log, wrong CRC {record.StoredCrc} {record.ComputedCrc}");
        // This type is what makes ReadEntries delete the files instead of only logging.
        throw new CommandLogException(CommandLogException.ExceptionType.WrongCRC);
    }

    private void CutLogTo(long length)
    {
        // SetLength would lengthen a shorter file, and OpenWrite would create a missing one, whose
        // size counts as 0.
        if (FileSize(DiskLogPath) <= length)
            return;

        try
        {
            using var file = File.OpenWrite(DiskLogPath);
            file.SetLength(length);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            _log.LogWarning($"Can't take unsaved commands out of {DiskLogPath}: {exception.Message}");
        }
    }

    private void ReportLogFailure(Exception exception) => _log.ServerLogError(
        LogTag, "CommandProcessor: Can't restore serialized SL commands from disk. " + exception.Message);
}
