/*
 * Forwards each message unchanged, the plain ones to the engine's log and the tagged ones to
 * ServerLog; the file storage's MakeDefaultStorage registers an instance as its ILog.
 */
using VarnokLib.ServerLogClient;

namespace VarnokLib.SaveSystem.FileSystemStorage;

/// <summary>Reports to the engine's log and to <see cref="ServerLog"/>.</summary>
public sealed class TesselLog : ILog
{
    public void LogWarning(string message) => Tessel.Log.Warning(message);

    public void LogError(string message) => Tessel.Log.Error(message);

    public void Log(string message) => Tessel.Log.Info(message);

    public void ServerLogError(string tag, string message) => ServerLog.LogError(tag, message);

    public void ServerLogInfo(string tag, string message) => ServerLog.LogInfo(tag, message);
}
