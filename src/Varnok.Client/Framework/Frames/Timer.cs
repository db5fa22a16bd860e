using Tessel;

namespace VarnokLib.Utils;

/// <summary>A countdown that listens to a frame source until it is disposed, and counts while it runs.</summary>
public sealed class Timer : IDisposable
{
    public Action? OnTimeOut = delegate { };

    /// <summary>Called each frame with the seconds that remain and their share of the full duration.</summary>
    public Action<float, float>? OnUpdate = delegate { };

    /// <summary>Called with the remaining seconds, rounded up, whenever that number changes.</summary>
    public Action<int>? OnSecondTick;

    private readonly UpdateProvider _updateProvider;
    private float _timeToRun;
    private State _state;
    private bool _isUnscaledTime;
    private float _currentTime;
    private int _currentSecond;

    public Timer(
        UpdateProvider updateProvider, float timeToRun, Action? onTimeOut = null, Action<float, float>? onUpdate = null)
    {
        _updateProvider = updateProvider;
        SetNewTime(timeToRun);
        SetCallbacks(onTimeOut ?? OnTimeOut, onUpdate ?? OnUpdate, onSecondTick: null);
        updateProvider.OnUpdate += Advance;
    }

    public enum State
    {
        NULL,
        IDLE,
        RUNNING,
    }

    /// <summary>The last frame's duration in the time that this timer counts.</summary>
    public float DeltaTime => _isUnscaledTime ? Time.UnscaledDeltaSeconds : Time.DeltaSeconds;

    /// <summary>Counts on from the time that remains; after a time-out, reset the time first.</summary>
    public void Run() => _state = State.RUNNING;

    public void Stop() => _state = State.IDLE;

    public void ResetTime()
    {
        _currentTime = _timeToRun;
        _currentSecond = RoundUp(_timeToRun);
    }

    public void SetNewTime(float time)
    {
        if (_state == State.RUNNING)
        {
            Log.Error("You cannot set new time while timer is running");
            return;
        }

        _timeToRun = time;
        ResetTime();
    }

    public void SetCallbacks(Action? onTimeOut, Action<float, float>? onUpdate, Action<int>? onSecondTick) =>
        (OnTimeOut, OnUpdate, OnSecondTick) = (onTimeOut, onUpdate, onSecondTick);

    /// <summary>Chooses real time instead of game time.</summary>
    public void SetUnscaledTime(bool isUnscaled) => _isUnscaledTime = isUnscaled;

    public void Dispose() => _updateProvider.OnUpdate -= Advance;

    private static int RoundUp(float seconds) => (int)MathF.Ceiling(seconds);

    private void Advance()
    {
        if (_state != State.RUNNING)
            return;

        _currentTime -= DeltaTime;
        var second = RoundUp(_currentTime);
        if (second != _currentSecond)
        {
            _currentSecond = second;
            OnSecondTick?.Invoke(second);
        }

        OnUpdate?.Invoke(_currentTime, _timeToRun == 0 ? 0 : _currentTime / _timeToRun);
        if (_currentTime <= 0)
        {
            Stop();
            OnTimeOut?.Invoke();
        }
    }
}
