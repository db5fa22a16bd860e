namespace VarnokLib.SaveSystem.FileSystemStorage;

/// <summary>Where the file storage reports: the local log and the remote one.</summary>
public interface ILog
{
    void LogWarning(string message);

    void LogError(string message);

    void Log(string message);

    void ServerLogError(string tag, string message);

    void ServerLogInfo(string tag, string message);
}
