/*
 * Lets other code follow the engine's callbacks on this component without deriving from it. Each
 * override raises one matching event and does nothing when nobody has subscribed. Handlers run
 * synchronously inside the callback, in the order they were added, and one that throws keeps the
 * later ones from being called.
 */
using Tessel.Scenes;
using TesselDI;

namespace VarnokLib.Utils;

/// <summary>Raises each of a component's callbacks as an event.</summary>
public sealed class TesselEventsProvider : Component
{
    /// <summary>
    /// These two are plain delegate fields, not events: other code can assign them, so add handlers
    /// with += to keep the earlier ones.
    /// </summary>
    public Action<bool>? OnApplicationPaused;
    public Action<bool>? OnApplicationFocused;

    public event Action? OnAwake;
    public event Action? OnEnableEvent;
    public event Action? OnStart;
    public event Action? OnUpdate;
    public event Action? OnFixedUpdate;
    public event Action? OnLateUpdate;
    public event Action? OnDisableEvent;
    public event Action? OnDestroyEvent;
    public event Action? OnGizmos;

    /// <summary>For a tool that draws debug overlays. The engine has no editor and never calls this itself.</summary>
    public void DrawGizmos() => OnGizmos?.Invoke();

    protected override void Wake()
    {
        // Runs before the event, so OnAwake handlers see the component after BuildUp.
        ContainerHolder.Container.BuildUp(this);
        OnAwake?.Invoke();
    }

    protected override void OnEnabled() => OnEnableEvent?.Invoke();

    protected override void Start() => OnStart?.Invoke();

    protected override void Update() => OnUpdate?.Invoke();

    protected override void FixedStep() => OnFixedUpdate?.Invoke();

    protected override void LateUpdate() => OnLateUpdate?.Invoke();

    protected override void OnDisabled() => OnDisableEvent?.Invoke();

    protected override void OnDestroyed() => OnDestroyEvent?.Invoke();

    protected override void OnPauseChanged(bool isPaused) => OnApplicationPaused?.Invoke(isPaused);

    protected override void OnFocusChanged(bool isFocused) => OnApplicationFocused?.Invoke(isFocused);
}
