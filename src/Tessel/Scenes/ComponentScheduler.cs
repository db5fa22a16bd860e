using System.Reflection;

namespace Tessel.Scenes;

/// <summary>Calls the running components in the order they were enabled, while they come and go.</summary>
internal sealed class ComponentScheduler
{
    // Most components, every graphic among them, leave the frame's callbacks empty; calling them all costs a frame dear.
    private static readonly Dictionary<Type, FrameCallbacks> OverridesByType = [];

    private readonly List<Component?> _running = [];
    private readonly Queue<Component> _unstarted = [];
    private bool _hasGaps;

    public void Add(Component component)
    {
        component.Slot = _running.Count;
        component.FrameCallbacks = OverriddenBy(component.GetType());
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

    /// <summary>Calls one of the callbacks of a frame on every running component that has it.</summary>
    public void Run(Callback callback)
    {
        if (_hasGaps)
            CloseGaps();

        var wanted = callback switch
        {
            Callback.FixedStep => FrameCallbacks.FixedStep,
            Callback.Update => FrameCallbacks.Update,
            Callback.LateUpdate => FrameCallbacks.LateUpdate,
            _ => throw new ArgumentOutOfRangeException(nameof(callback), callback, "It is not called in every frame."),
        };

        // Those added meanwhile wait for the next round, so that nobody is called twice in one.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is { HasStarted: true } component && (component.FrameCallbacks & wanted) != 0)
                component.Invoke(callback);
        }
    }

    private static FrameCallbacks OverriddenBy(Type type)
    {
        if (OverridesByType.TryGetValue(type, out var known))
            return known;

        var overrides = FrameCallbacks.None;
        if (Overrides(type, "FixedStep"))
            overrides |= FrameCallbacks.FixedStep;
        if (Overrides(type, "Update"))
            overrides |= FrameCallbacks.Update;
        if (Overrides(type, "LateUpdate"))
            overrides |= FrameCallbacks.LateUpdate;
        OverridesByType.Add(type, overrides);
        return overrides;
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);

    private void CloseGaps()
    {
        _hasGaps = false;
        _running.RemoveAll(static component => component is null);
        for (var i = 0; i < _running.Count; i++)
            _running[i]!.Slot = i;
    }
}
