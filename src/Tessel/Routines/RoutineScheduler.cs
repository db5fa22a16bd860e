using Tessel.Scenes;

namespace Tessel.Routines;

/// <summary>Resumes the routines of one engine in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _dueAtEndOfFrame = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.IsActiveInHierarchy)
        {
            routine.Stop();
            Log.Error($"A routine cannot start on \"{owner.Name}\", which is inactive or destroyed.");
            return routine;
        }

        _routines.Add(routine);
        routine.Resume(isDue: true);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            Resume(_routines[i], isDue: false);
    }

    public void ResumeAtEndOfFrame()
    {
        // Chosen first, so that a routine which asks again waits for the end of the next frame.
        foreach (var routine in _routines)
        {
            if (routine.WaitsForEndOfFrame)
                _dueAtEndOfFrame.Add(routine);
        }

        foreach (var routine in _dueAtEndOfFrame)
            Resume(routine, isDue: true);

        _dueAtEndOfFrame.Clear();
        RemoveEnded();
    }

    public void RemoveEnded()
    {
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            var routine = _routines[i];
            if (routine.IsRunning)
                continue;

            _routines.RemoveAt(i);
            routine.Release();
        }
    }

    private void Resume(Routine routine, bool isDue)
    {
        if (!routine.IsRunning)
            return;

        routine.Resume(isDue);
        if (routine.IsRunning)
            return;

        // Those who wait for it go on in the same frame, even if their turn has passed.
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].WaitsFor(routine))
                Resume(_routines[i], isDue: false);
        }
    }
}
