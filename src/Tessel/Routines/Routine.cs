using Tessel.Scenes;

namespace Tessel.Routines;

/// <summary>Work spread over frames. It ends with its steps, or when its object is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _calls = [];
    private readonly int _deactivationsAtStart;
    private Wait _wait;
    private int _waitingSinceFrame;
    private double _dueSeconds;
    private bool _isStopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _deactivationsAtStart = owner.SceneObject.DeactivationCount;
        _calls.Push(steps);
    }

    public bool IsRunning =>
        !_isStopped && !Owner.IsDestroyed && Owner.SceneObject.DeactivationCount == _deactivationsAtStart;

    internal Component Owner { get; }

    internal bool WaitsForEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    public void Stop() => _isStopped = true;

    internal bool WaitsFor(Routine other) => _wait.Subject == other;

    /// <summary>Runs steps for as long as what they wait for has come about.</summary>
    internal void Resume(bool isDue = false)
    {
        try
        {
            while (IsRunning && (isDue || IsWaitOver()))
                isDue = Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>Lets the steps of a routine that was cut short run their clean-up.</summary>
    internal void Release()
    {
        while (_calls.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Runs one step, and says whether the next follows without any wait.</summary>
    private bool Advance()
    {
        _wait = default;
        var steps = _calls.Peek();
        if (!steps.MoveNext())
        {
            _calls.Pop().Dispose();
            _isStopped |= _calls.Count == 0;
            return true;
        }

        if (steps.Current is { Kind: WaitKind.Steps, Subject: IEnumerator<Wait> called })
        {
            _calls.Push(called);
            return true;
        }

        _wait = steps.Current;
        _waitingSinceFrame = Time.FrameCount;
        var nowSeconds = _wait.Kind == WaitKind.RealSeconds ? Time.RealSeconds : Time.GameSeconds;
        _dueSeconds = nowSeconds + _wait.DurationSeconds - Time.ToleranceSeconds;
        return false;
    }

    private bool IsWaitOver() => _wait.Kind switch
    {
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        WaitKind.Routine => !((Routine)_wait.Subject!).IsRunning,
        _ when Time.FrameCount == _waitingSinceFrame => false,
        WaitKind.GameSeconds => Time.GameSeconds >= _dueSeconds,
        WaitKind.RealSeconds => Time.RealSeconds >= _dueSeconds,
        _ => _wait.Kind == WaitKind.NextFrame,
    };
}
