/*
 * Pins down in which frame each kind of Wait lets a routine continue, and what ends a routine
 * early. Through is the common subject: it notes Time.FrameCount at its start and after each wait
 * in _frames, and its finally block sets _hasCleanedUp. The tests start routines on a Probe, step
 * the engine in frames of 0.1 seconds, and compare the list. Outside a frame, StartRoutine runs
 * the body at once up to its first wait, which is why several lists begin with 0.
 */
using Tessel.Routines;
using Tessel.Testing;
using Tessel.Tests.Scenes;

namespace Tessel.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine _engine = new() { FrameSeconds = 0.1 };
    private readonly Probe _host;
    private readonly List<int> _frames = [];
    private bool _hasCleanedUp;

    public RoutineTests() => _host = _engine.Add<Probe>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EachKindOfWaitEndsInItsFrame()
    {
        Time.Scale = 0.5f;
        _host.During = callback =>
        {
            if (callback != "start")
                return;

            // The routine starts in frame 1 and NextFrame leads to 2. At half speed a frame adds
            // 0.05 scaled seconds, so 0.2 take four frames, to 6, while 0.2 real seconds take two,
            // to 8. The first EndOfFrame ends within frame 8; the second, begun at that point,
            // ends in 9. A condition that already holds costs no frame, hence 12 twice.
            _host.StartRoutine(Through(
                Wait.NextFrame, Wait.Seconds(0.2), Wait.RealSeconds(0.2), Wait.EndOfFrame, Wait.EndOfFrame,
                Wait.Until(() => Time.FrameCount == 12), Wait.Until(() => true)));
        };

        _engine.Step(20);

        Assert.Equal([1, 2, 6, 8, 8, 9, 12, 12], _frames);
    }

    [Fact]
    public void WaitingForAnotherRoutineCostsNoExtraFrame()
    {
        var routine = _host.StartRoutine(Outer());
        _engine.Step(5);

        Assert.Equal([0, 1, 1, 2, 2], _frames);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Outer()
        {
            // The inner routine notes 0 and 1; the next one starts in that same frame 1 and notes
            // 1 and 2. Outer then adds its own 2, so neither hand-over loses a frame.
            yield return Wait.For(Through(Wait.NextFrame));
            yield return Wait.For(_host.StartRoutine(Through(Wait.NextFrame)));
            _frames.Add(Time.FrameCount);
        }
    }

    [Theory]
    [InlineData("disable", true)]
    [InlineData("deactivate and activate", false)]
    [InlineData("destroy the component", false)]
    [InlineData("stop all", false)]
    public void ARoutineLivesAsLongAsItsObjectStaysActive(string what, bool survives)
    {
        // Frame 1 is noted only if the routine outlives the action, and the wait of 9 seconds
        // keeps a survivor running. Reactivating the object does not bring back a routine that
        // deactivation ended.
        var routine = _host.StartRoutine(Through(Wait.NextFrame, Wait.Seconds(9)));
        switch (what)
        {
            case "disable":
                _host.Enabled = false;
                break;
            case "deactivate and activate":
                _host.SceneObject.IsActive = false;
                _host.SceneObject.IsActive = true;
                break;
            case "destroy the component":
                _host.Destroy();
                break;
            default:
                _host.StopRoutines();
                break;
        }

        _engine.Step();

        Assert.Equal((survives, survives, !survives), (routine.IsRunning, _frames.Contains(1), _hasCleanedUp));
    }

    [Fact]
    public void ARoutineThatThrowsEndsAloneAndNoneStartsOnAnInactiveObject()
    {
        // Broken throws in frame 1 and ends. The waiter treats that as completion, notes 1 as well
        // and goes on to its long wait.
        var broken = _host.StartRoutine(Through(Wait.NextFrame, Wait.Until(() => throw new Exception("broken"))));
        var waiter = _host.StartRoutine(Through(Wait.For(broken), Wait.Seconds(9)));
        _engine.Step();
        _engine.ExpectError("broken");
        Assert.Equal((false, true), (broken.IsRunning, waiter.IsRunning));

        _host.SceneObject.IsActive = false;
        // The refused routine is still returned, as one that is not running, and its body never
        // begins: the list below has no fifth entry.
        Assert.False(_host.StartRoutine(Through(Wait.NextFrame)).IsRunning);
        _engine.ExpectError("inactive");
        Assert.Equal([0, 0, 1, 1], _frames);
    }

    /// <summary>
    /// Gives one entry more than there are waits. The finally block also runs when a started
    /// iterator is disposed, so it reveals whether a stopped routine was cleaned up.
    /// </summary>
    private IEnumerator<Wait> Through(params Wait[] waits)
    {
        try
        {
            _frames.Add(Time.FrameCount);
            foreach (var wait in waits)
            {
                yield return wait;
                _frames.Add(Time.FrameCount);
            }
        }
        finally
        {
            _hasCleanedUp = true;
        }
    }
}
