using Tessel.Scenes;

namespace TesselDI.Base;

/// <summary>A component that is injected, started and updated only once start-up is over.</summary>
public class InitableBehaviour : Component, IInitable
{
    [field: NotCopied]
    public bool Initialized { get; set; }

    public virtual int Priority { get; set; }

    /// <summary>
    /// Tells an object's components, and maybe those below it, switched off or not, in the order of their priority.
    /// </summary>
    public static void Initialize(SceneObject sceneObject, bool recursive)
    {
        var initables = recursive
            ? sceneObject.SelfAndDescendants(includeInactive: true).SelectMany(found => found.GetAll<IInitable>())
            : sceneObject.GetAll<IInitable>();
        foreach (var initable in initables.OrderBy(initable => initable.Priority))
            initable.OnInitDone();
    }

    public virtual void OnInitDone()
    {
        if (Initialized)
            return;

        Initialized = true;
        ContainerHolder.Container.BuildUp(GetType(), this);
        SafeStart();
    }

    protected override void Start()
    {
        if (GameInitState.InitComplete)
            OnInitDone();
    }

    protected override void Update()
    {
        if (Initialized)
            SafeUpdate();
    }

    /// <summary>Runs once, after the dependency fields have been filled.</summary>
    protected virtual void SafeStart() { }

    /// <summary>Runs once a frame from then on.</summary>
    protected virtual void SafeUpdate() { }
}
