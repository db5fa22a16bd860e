using Tessel.Platform;

namespace VarnokLib.SharedLogicClient;

/// <summary>Names the file of the readable state dump.</summary>
[Obsolete("The state is no longer dumped as JSON.")]
public sealed class CommandProcessorEventHandler : IDisposable
{
    public static string JsonSavePath => Path.Combine(Application.DataFolder, "saveRealtime.json");

    public void Dispose()
    {
    }
}
