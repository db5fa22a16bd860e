using System.Reflection;

namespace Tessel.Scenes;

/// <summary>Calls the running components in the order they were enabled, while they come and go.</summary>
internal sealed class ComponentScheduler
{
    // Most components, every graphic among them, have none of the callbacks of a frame, and are not even looked at.
    private static readonly Dictionary<Type, FrameCallbacks> CallbacksByType = [];

    // Each callback of a frame is named as the method that a component overrides for it.
    private static readonly (Callback Callback, FrameCallbacks Flag)[] EveryFrame =
    [
        (Callback.FixedStep, FrameCallbacks.FixedStep),
        (Callback.Update, FrameCallbacks.Update),
        (Callback.LateUpdate, FrameCallbacks.LateUpdate),
    ];

    private readonly Roster[] _rosters = Array.ConvertAll(EveryFrame, each => new Roster(each.Callback, each.Flag));
    private readonly Queue<Component> _unstarted = [];

    public void Add(Component component)
    {
        component.FrameCallbacks = CallbacksOf(component.GetType());
        foreach (var roster in _rosters)
        {
            if (component.FrameCallbacks.HasFlag(roster.Flag))
                roster.Add(component);
        }

        if (!component.HasStarted)
            _unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        foreach (var roster in _rosters)
        {
            if (component.FrameCallbacks.HasFlag(roster.Flag))
                roster.Remove(component);
        }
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
        foreach (var roster in _rosters)
        {
            if (roster.Callback == callback)
            {
                roster.Run();
                return;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(callback), callback, "It is not called in every frame.");
    }

    private static FrameCallbacks CallbacksOf(Type type)
    {
        if (CallbacksByType.TryGetValue(type, out var known))
            return known;

        var callbacks = FrameCallbacks.None;
        foreach (var (callback, flag) in EveryFrame)
        {
            if (Overrides(type, callback.ToString()))
                callbacks |= flag;
        }

        CallbacksByType.Add(type, callbacks);
        return callbacks;
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);

    /// <summary>The running components that have one of the callbacks, in the order they were enabled.</summary>
    private sealed class Roster(Callback callback, FrameCallbacks flag)
    {
        private readonly List<Component?> _components = [];
        private bool _hasGaps;

        public Callback Callback => callback;

        public FrameCallbacks Flag => flag;

        public void Add(Component component) => _components.Add(component);

        // Few enough to be searched; the last enabled are the likeliest to go.
        public void Remove(Component component)
        {
            _components[_components.LastIndexOf(component)] = null;
            _hasGaps = true;
        }

        public void Run()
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
