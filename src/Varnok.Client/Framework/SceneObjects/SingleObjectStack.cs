using Tessel;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>A stack of components of which only the top one is active.</summary>
public class SingleObjectStack<T> where T : SingleObject<T>
{
    private readonly SwitchingStack<T> _objects;

    public SingleObjectStack() => _objects = new(Switch);

    /// <summary>Raised just before an object is switched on or off.</summary>
    public event Action<T, bool> OnObjectSwitched = delegate { };

    /// <summary>Null when the stack is empty or its top has been destroyed.</summary>
    public T? TopObject => _objects.Top;

    /// <summary>Makes an object the top one, moving it up if it is already in the stack.</summary>
    public void Push(T? pushed)
    {
        if (pushed.IsAlive())
            _objects.Push(pushed);
        else
            Log.Error("Can't push null to objects stack");
    }

    /// <summary>Hands over to the object below the top. The last object is never popped.</summary>
    public void Pop() => _objects.Pop();

    public void RemoveObject(T removed) => _objects.Remove(removed);

    /// <summary>Switches the top object on or off.</summary>
    public void SetActiveObjectState(bool active) => _objects.SwitchTop(active);

    private void Switch(T top, bool active)
    {
        OnObjectSwitched(top, active);
        if (active)
            top.Activate();
        else
            top.Deactivate();
    }
}
