using System.Net.Http.Headers;
using System.Text;
using Tessel.Hosting;
using Tessel.Platform;

namespace Tessel.Net;

/// <summary>An HTTP request that runs in the background while the main thread polls its state.</summary>
/// <remarks>The members that describe the outcome are set once <see cref="State"/> has been seen to end.</remarks>
public sealed class HttpCall : IDisposable
{
    public const double DefaultTimeoutSeconds = 60;

    private readonly IHost _host = Engine.Current.Host;
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task<HttpResponseMessage> _transfer;
    private readonly double _deadlineSeconds;
    private HttpCallState _state;

    private HttpCall(HttpRequestMessage request, string address, double timeoutSeconds)
    {
        _deadlineSeconds = _host.ElapsedSeconds + timeoutSeconds;
        try
        {
            request.RequestUri = WebAddress.Parse(address)
                ?? throw new UriFormatException($"\"{address}\" is not a web address.");
            _transfer = _host.SendHttp(request, _cancellation.Token);
        }
        catch (Exception exception)
        {
            _transfer = Task.FromException<HttpResponseMessage>(exception);
        }
    }

    public HttpCallState State
    {
        get
        {
            if (_state == HttpCallState.Running)
                Poll();
            return _state;
        }
    }

    public bool IsDone => State != HttpCallState.Running;

    /// <summary>Whether an answer arrived with a status code from 200 to 299.</summary>
    public bool IsSuccess => State == HttpCallState.Answered && StatusCode is >= 200 and < 300;

    /// <summary>The answer's status code; 0 without an answer.</summary>
    public int StatusCode { get; private set; }

    public string StatusMessage { get; private set; } = "";

    public byte[] Body { get; private set; } = [];

    /// <summary>The body read as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>Why the call failed or timed out.</summary>
    public Exception? Error { get; private set; }

    public static HttpCall Get(string address, double timeoutSeconds = DefaultTimeoutSeconds, bool allowCache = true)
    {
        var request = new HttpRequestMessage { Method = HttpMethod.Get };
        if (!allowCache)
            request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
        return new HttpCall(request, address, timeoutSeconds);
    }

    /// <param name="idempotencyKey">Equal in all attempts at one request, so that a server knows them as one.</param>
    public static HttpCall Post(string address, byte[] body, Guid? idempotencyKey = null)
    {
        var request = new HttpRequestMessage { Method = HttpMethod.Post, Content = new ByteArrayContent(body) };
        if (idempotencyKey is { } key)
            request.Headers.Add("Idempotency-Key", key.ToString());
        return new HttpCall(request, address, DefaultTimeoutSeconds);
    }

    /// <summary>Gives the call up. One that has been seen to end keeps its outcome.</summary>
    public void Abort()
    {
        if (_state == HttpCallState.Running)
            GiveUp(HttpCallState.Aborted);
    }

    public void Dispose() => Abort();

    private void Poll()
    {
        if (_transfer.IsCompleted)
        {
            Collect();
        }
        else if (_host.ElapsedSeconds >= _deadlineSeconds)
        {
            Error = new TimeoutException("The request timed out.");
            GiveUp(HttpCallState.TimedOut);
        }
    }

    private void Collect()
    {
        try
        {
            // Neither call blocks: the transfer has ended and its content is in memory.
            using var answer = _transfer.GetAwaiter().GetResult();
            Body = answer.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
            StatusCode = (int)answer.StatusCode;
            StatusMessage = answer.ReasonPhrase ?? "";
            _state = HttpCallState.Answered;
        }
        catch (Exception exception)
        {
            Error = exception;
            _state = HttpCallState.Failed;
        }
    }

    private void GiveUp(HttpCallState state)
    {
        _state = state;
        _cancellation.Cancel();
    }
}
