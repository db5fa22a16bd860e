using Tessel;
using VarnokLib.ClientConfig;

namespace Ferrowick.Game.Leaderboards;

/// <summary>Boards and seasons live on the server, so local-state mode has neither.</summary>
internal static class LocalState
{
    /// <summary>Whether there is a server to ask. If not, the log says why nothing is shown.</summary>
    public static bool CheckHasServer(this Config config)
    {
        if (config.UseLocalState)
            Log.Info("UseLocalState should be false");
        return !config.UseLocalState;
    }
}
