using Tessel.Scenes;
using TesselDI;

namespace VarnokLib.Utils;

/// <summary>A component of which only the newest of its kind is active, through the stack in the container.</summary>
/// <typeparam name="T">The deriving class itself.</typeparam>
public abstract class SingleObject<T> : Component where T : SingleObject<T>
{
    [Dependency] protected SingleObjectStack<T> stack = null!;

    public virtual void Activate() => SceneObject.IsActive = true;

    public virtual void Deactivate() => SceneObject.IsActive = false;

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        stack.Push((T)this);
    }

    protected override void OnDestroyed() => stack.RemoveObject((T)this);
}
