using Tessel.Routines;

namespace Tessel.Scenes;

/// <summary>Behaviour attached to a scene object. An exception in a callback is logged and the frame goes on.</summary>
public abstract class Component : EngineObject
{
    private bool _isEnabled = true;

    /// <summary>The object this is attached to; not yet set while the constructor runs.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public sealed override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>The component's own switch. A disabled component still wakes, and its routines go on.</summary>
    public bool Enabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            Synchronize();
        }
    }

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsAwake { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Which of the callbacks of every frame the component's type overrides, and so needs calling.</summary>
    internal FrameCallbacks FrameCallbacks { get; set; }

    internal bool IsBeingConfigured { get; set; }

    private bool IsOnActiveObject => !IsDestroyed && !IsBeingConfigured && SceneObject is { IsActiveInHierarchy: true };

    /// <summary>Runs the first step at once and the others as their waits end.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Engine.Current.Routines.Start(this, steps);

    public void StopRoutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Destroys this component alone; its object lives on.</summary>
    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Synchronize();
        if (IsAwake)
            Invoke(Callback.Destroyed);
        SceneObject?.Detach(this);
    }

    /// <summary>Runs the callbacks that are owed. It looks afresh after each, as they may change anything.</summary>
    internal void Synchronize()
    {
        if (!IsAwake && IsOnActiveObject)
        {
            IsAwake = true;
            Invoke(Callback.Wake);
        }

        var shouldRun = _isEnabled && IsOnActiveObject;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        SceneChanges.NoteLayout();
        if (shouldRun)
            Engine.Current.Components.Add(this);
        else
            Engine.Current.Components.Remove(this);
        Invoke(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Wake: Wake(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Start: Start(); break;
                case Callback.FixedStep: FixedStep(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.Paused: OnPauseChanged(true); break;
                case Callback.Resumed: OnPauseChanged(false); break;
                case Callback.FocusGained: OnFocusChanged(true); break;
                case Callback.FocusLost: OnFocusChanged(false); break;
                case Callback.Quit: OnQuit(); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Runs once, when the object is first active. Parents wake before their children.</summary>
    protected virtual void Wake() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, after the component is first enabled and before it is first updated or drawn.</summary>
    protected virtual void Start() { }

    /// <summary>Runs once for every <see cref="Time.FixedDeltaSeconds"/> of game time.</summary>
    protected virtual void FixedStep() { }

    protected virtual void Update() { }

    /// <summary>Runs once a frame, after all updates, routines and animations.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs last, and only on a component that has woken.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnFocusChanged(bool isFocused) { }

    /// <summary>Runs when the application ends, before any object is destroyed.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Runs on an awake component when its object, or one above it, has got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs on an awake component when a child came, went, moved in order or was switched.</summary>
    protected virtual void OnChildrenChanged() { }
}
