using Tessel;

namespace VarnokLib.Utils;

/// <summary>Log lines for finding out in which frame something happens.</summary>
public static class LogUtils
{
    public static void FrameLog(string message) => Log.Info($"{Time.FrameCount} >> {message}");
}
