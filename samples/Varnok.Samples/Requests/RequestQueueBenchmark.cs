using System.Globalization;
using MessagePack;
using S;
using Tessel;
using Tessel.Platform;
using Tessel.Scenes;
using TesselDI;
using Varnok.Samples.Startup;
using VarnokLib.ClientConfig;
using VarnokLib.ServerClientUtils;
using VarnokLib.UniversalSerializer;
using VarnokLib.Utils;

namespace Varnok.Samples.Requests;

/// <summary>Replays the requests that a game has recorded, ten times over, and logs how long that took.</summary>
/// <remarks>
/// Run it in the data folder that holds the recording. A batch of commands carries the hash of its player's state,
/// so the server accepts it from no other player.
/// </remarks>
public sealed class RequestQueueBenchmark : Component
{
    private const int Passes = 10;

    [Dependency] private RequestQueue _requestQueue = null!;

    private int _totalRequestCount;
    private List<RequestBody> _allRequests = [];
    private int _currentPass;
    private double _startSeconds;

    public static string RequestsLogPath => RequestQueue.RequestsLogPath;

    protected override void Start()
    {
        var container = SampleSetup.ReplaceContainer()
            .RegisterTesselAsset<Config>()
            .RegisterSingleton<RequestQueue>()
            .RegisterTesselSingleton<UpdateProvider>();

        // Otherwise every run would add its own logins to the recording.
        container.Resolve<Config>()!.DebugWriteRequestsOnDisk = false;
        container.BuildUp(this);
        _requestQueue.OnFailed += OnRefused;
        _startSeconds = Time.RealSeconds;
        if (TryReadRecording())
            RunPass();
    }

    private static List<RequestBody> Decode(byte[] file) =>
        Serializer.Deserialize<BenchmarkRequest>(file)?.SerializedRequest is { Count: > 0 } bodies
            ? bodies.ConvertAll(body => RequestBody.Read(body) ?? throw new InvalidDataException("One is damaged."))
            : throw new InvalidDataException("There are none.");

    private bool TryReadRecording()
    {
        try
        {
            _allRequests = Decode(File.ReadAllBytes(RequestsLogPath));
            return true;
        }
        catch (FileNotFoundException)
        {
            Application.QuitWithError($"There is no {RequestsLogPath} to replay. Play with the setting "
                + $"{nameof(Config.DebugWriteRequestsOnDisk)} on, then run the benchmark in the same data folder.");
        }
        catch (Exception exception) when (exception
            is IOException or UnauthorizedAccessException or InvalidDataException or MessagePackSerializationException)
        {
            Application.QuitWithError($"The requests in {RequestsLogPath} cannot be read: {exception.Message}");
        }

        return false;
    }

    private void RunPass() => _requestQueue.LogIn((_, _) =>
    {
        _totalRequestCount += _allRequests.Count;
        Replay(0);
    });

    // Each body is signed only when its turn has come: a recorded login before it opens another session.
    private void Replay(int index)
    {
        if (index == _allRequests.Count)
        {
            EndPass();
            return;
        }

        var body = _allRequests[index].SignAs(_requestQueue.PlayerId, _requestQueue.SessionId);
        _requestQueue.SendRequestSerialized(body, (_, _) => Replay(index + 1));
    }

    private void EndPass()
    {
        if (++_currentPass < Passes)
        {
            RunPass();
            return;
        }

        Log.Info($"Total requests: {_totalRequestCount}");
        Log.Info("Spent time: " + (Time.RealSeconds - _startSeconds).ToString("0.###", CultureInfo.InvariantCulture));
    }

    private void OnRefused(Response? response, Exception error) => Application.QuitWithError(
        $"The server refused a request of pass {_currentPass + 1} with {response?.ResponseCode}. "
        + "A recording fits only the data folder and the server that it was made with.");
}
