using Tessel.Scenes;

namespace Tessel.Animation;

/// <summary>A call that a clip makes at a moment.</summary>
[Serializable]
internal sealed class ClipEvent(float atSeconds, Action call)
{
    // Copying an object redirects this reference, but cannot reach the one inside the delegate.
    private readonly EngineObject? _receiver = call.Target as EngineObject;
    private Action _call = call;

    /// <summary>Infinite for an event at the end, wherever that turns out to be.</summary>
    public float AtSeconds => atSeconds;

    public string MethodName => _call.Method.Name;

    public void Raise()
    {
        if (_receiver is not null && _receiver != _call.Target)
            _call = _call.Method.CreateDelegate<Action>(_receiver);
        if (_receiver is not { IsDestroyed: true })
            _call();
    }
}
