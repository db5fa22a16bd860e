namespace Tessel.Scenes;

/// <summary>Calls the running components in the order they were enabled, while they come and go.</summary>
internal sealed class ComponentScheduler
{
    private readonly List<Component?> _running = [];
    private readonly Queue<Component> _unstarted = [];
    private bool _hasGaps;

    public void Add(Component component)
    {
        component.Slot = _running.Count;
        _running.Add(component);
        if (!component.HasStarted)
            _unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        _running[component.Slot] = null;
        _hasGaps = true;
    }

    public void StartNew()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;

            component.HasStarted = true;
            component.Invoke(Callback.Start);
        }
    }

    public void Run(Callback callback)
    {
        if (_hasGaps)
            CloseGaps();

        // Those added meanwhile wait for the next round, so that nobody is called twice in one.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is { HasStarted: true } component)
                component.Invoke(callback);
        }
    }

    private void CloseGaps()
    {
        _hasGaps = false;
        _running.RemoveAll(static component => component is null);
        for (var i = 0; i < _running.Count; i++)
            _running[i]!.Slot = i;
    }
}
