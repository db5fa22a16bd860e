using System.Globalization;
using System.Runtime.CompilerServices;
using Tessel;

namespace Ferrowick.Desktop;

/// <summary>Writes the log to game.log, keeping that of the run before as game.previous.log.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _echoesToConsole;

    public LogFile(string folder, bool echoesToConsole)
    {
        FilePath = Path.Combine(Directory.CreateDirectory(folder).FullName, "game.log");
        if (File.Exists(FilePath))
            File.Copy(FilePath, Path.ChangeExtension(FilePath, ".previous.log"), overwrite: true);

        var file = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        _writer = TextWriter.Synchronized(new StreamWriter(file) { AutoFlush = true });
        _echoesToConsole = echoesToConsole;
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += LogCrash;
    }

    public string FilePath { get; }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= LogCrash;
        Log.Written -= Write;
        _writer.Dispose();
    }

    private static void LogCrash(object sender, UnhandledExceptionEventArgs crash) =>
        Log.Exception((Exception)crash.ExceptionObject);

    private void Write(LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        _writer.WriteLine(line);
        if (_echoesToConsole)
            Echo(line);
    }

    // Out of line, so that compiling the writer again, optimised, loads no console for a log that is not echoed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Echo(string line) => Console.WriteLine(line);
}
