using System.Net;
using System.Threading;
using Tessel;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Finds out, without holding up the frames, whether a host name resolves.</summary>
public sealed class DnsResolverTest : Component
{
    private volatile bool _threadRunning;
    private volatile Exception? _exception;
    private Thread? _thread;
    private string _uri = "";
    private Action<bool>? _onResult;

    /// <summary>Starts one resolution. The callback runs once, in a later frame; a failure is also logged.</summary>
    public static void TestHost(string hostName, Action<bool> onResult)
    {
        var host = new SceneObject(nameof(DnsResolverTest));
        host.Add<DnsResolverTest>(test => (test._uri, test._onResult) = (hostName, onResult));
        host.KeepAcrossScenes();
    }

    protected override void Start()
    {
        _threadRunning = true;
        _thread = new Thread(Resolve) { IsBackground = true };
        _thread.Start();
    }

    protected override void Update()
    {
        if (_threadRunning)
            return;

        if (_exception is { } failure)
            Log.Exception(failure);
        try
        {
            _onResult?.Invoke(_exception is null);
        }
        finally
        {
            // A callback that throws must not be called again in every frame.
            SceneObject.Destroy();
        }
    }

    protected override void OnDisabled() => _thread?.Join();

    private void Resolve()
    {
        try
        {
            Dns.GetHostAddresses(_uri);
        }
        catch (Exception exception)
        {
            _exception = exception;
        }

        _threadRunning = false;
    }
}
