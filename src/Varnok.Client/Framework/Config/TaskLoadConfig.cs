using Newtonsoft.Json;
using Tessel;
using Tessel.Net;
using Tessel.Platform;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.TaskQueueLib;
using VarnokLib.Utils;

namespace VarnokLib.TasksCommon;

/// <summary>Lays a server's overlay over the configuration in memory. It completes whether or not that works.</summary>
public sealed class TaskLoadConfig : Task
{
    [Dependency] private Config _config = null!;
    [Dependency] private UpdateProvider _updateProvider = null!;

    private HttpCall _request = null!;

    public override void Run()
    {
        ContainerHolder.Container.BuildUp(this);
        if (Application.IsDevelopmentBuild)
        {
            Complete();
            return;
        }

        var address = $"{_config.ConfigOverrideBaseURL}{Application.Version}.json";
        Log.Info($"Request config: {address}");
        _request = HttpCall.Get(address, allowCache: false);
        _updateProvider.OnUpdate += Poll;
    }

    private void Poll()
    {
        if (!_request.IsDone)
            return;

        // Detached first: if the next task throws, this one must not finish again in every frame.
        _updateProvider.OnUpdate -= Poll;
        if (_request.IsSuccess)
            Merge(_request.Text);
        else
            Log.Info("Can't load config from server - using default");
        Complete();
    }

    private void Merge(string json)
    {
        try
        {
            _config.MergeWith(json);
        }
        catch (JsonException)
        {
            Log.Info("Unable to merge config. Using default.");
        }
    }
}
