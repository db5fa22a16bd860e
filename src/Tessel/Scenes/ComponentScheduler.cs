using System.Reflection;

namespace Tessel.Scenes;

/// <summary>Calls the running components in the order they were enabled, while they come and go.</summary>
internal sealed class ComponentScheduler
{
    // Most components, every graphic among them, have none of the callbacks of a frame, and are not even looked at.
    private static readonly Dictionary<Type, FrameCallbacks> CallbacksByType = [];

    private readonly Roster _fixedSteps = new();
    private readonly Roster _updates = new();
    private readonly Roster _lateUpdates = new();
    private readonly Queue<Component> _unstarted = [];

    public void Add(Component component)
    {
        var callbacks = CallbacksOf(component.GetType());
        component.FrameCallbacks = callbacks;
        if (callbacks.HasFlag(FrameCallbacks.FixedStep))
            _fixedSteps.Add(component);
        if (callbacks.HasFlag(FrameCallbacks.Update))
            _updates.Add(component);
        if (callbacks.HasFlag(FrameCallbacks.LateUpdate))
            _lateUpdates.Add(component);
        if (!component.HasStarted)
            _unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        var callbacks = component.FrameCallbacks;
        if (callbacks.HasFlag(FrameCallbacks.FixedStep))
            _fixedSteps.Remove(component);
        if (callbacks.HasFlag(FrameCallbacks.Update))
            _updates.Remove(component);
        if (callbacks.HasFlag(FrameCallbacks.LateUpdate))
            _lateUpdates.Remove(component);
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
        var roster = callback switch
        {
            Callback.FixedStep => _fixedSteps,
            Callback.Update => _updates,
            Callback.LateUpdate => _lateUpdates,
            _ => throw new ArgumentOutOfRangeException(nameof(callback), callback, "It is not called in every frame."),
        };
        roster.Run(callback);
    }

    private static FrameCallbacks CallbacksOf(Type type)
    {
        if (CallbacksByType.TryGetValue(type, out var known))
            return known;

        var callbacks = FrameCallbacks.None;
        if (Overrides(type, "FixedStep"))
            callbacks |= FrameCallbacks.FixedStep;
        if (Overrides(type, "Update"))
            callbacks |= FrameCallbacks.Update;
        if (Overrides(type, "LateUpdate"))
            callbacks |= FrameCallbacks.LateUpdate;
        CallbacksByType.Add(type, callbacks);
        return callbacks;
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);

    /// <summary>The running components that have one of the callbacks, in the order they were enabled.</summary>
    private sealed class Roster
    {
        private readonly List<Component?> _components = [];
        private bool _hasGaps;

        public void Add(Component component) => _components.Add(component);

        // Few enough to be searched; the last enabled are the likeliest to go.
        public void Remove(Component component)
        {
            _components[_components.LastIndexOf(component)] = null;
            _hasGaps = true;
        }

        public void Run(Callback callback)
        {
            if (_hasGaps)
            {
                _hasGaps = false;
                _components.RemoveAll(static component => component is null);
            }

            // Those added meanwhile wait for the next round, so that nobody is called twice in one.
            for (int i = 0, count = _components.Count; i < count; i++)
            {
                if (_components[i] is { HasStarted: true } component)
                    component.Invoke(callback);
            }
        }
    }
}
