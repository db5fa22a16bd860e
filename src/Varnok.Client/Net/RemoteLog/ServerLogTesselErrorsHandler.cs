using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json;
using Tessel;
using Tessel.Net;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.ServerLogProtocol;

namespace VarnokLib.ServerLogClient;

/// <summary>Posts the texts of the engine's own errors to the log service, once and without a retry.</summary>
public sealed class ServerLogTesselErrorsHandler : Component
{
    [Dependency] private Config _config = null!;

    // The engine's log is written from any thread.
    private readonly ConcurrentQueue<string> _errors = [];

    protected override void Start()
    {
        ContainerHolder.Container.BuildUp(this);
        Log.Written += Collect;
        StartRoutine(SendLoop(new LogErrorsPack { Game = ServerLog.GameName }));
    }

    protected override void OnDestroyed() => Log.Written -= Collect;

    private void Collect(LogEntry entry)
    {
        if (entry.IsError)
            _errors.Enqueue(entry.Message);
    }

    private IEnumerator<Wait> SendLoop(LogErrorsPack pack)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            while (_errors.TryDequeue(out var text))
                pack.Errors.Add(text);
            if (pack.Errors.Count == 0)
                continue;

            var body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(pack));
            pack.Errors.Clear();
            StartRoutine(Post(body));
        }
    }

    // Nobody reads the answer, but a call that is not polled never times out.
    private IEnumerator<Wait> Post(byte[] body)
    {
        using var request = HttpCall.Post(_config.LogServer + "CountLogError.ashx", body);
        yield return Wait.Until(() => request.IsDone);
    }
}
