using Tessel;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>A stack of components of which only the top one is active.</summary>
public class SingleObjectStack<T> where T : SingleObject<T>
{
    private readonly List<T> _objects = [];

    /// <summary>Raised just before an object is switched on or off.</summary>
    public event Action<T, bool> OnObjectSwitched = delegate { };

    /// <summary>Null when the stack is empty or its top has been destroyed.</summary>
    public T? TopObject => _objects.Count > 0 ? _objects[^1].OrNull() : null;

    /// <summary>Makes an object the top one, moving it up if it is already in the stack.</summary>
    public void Push(T? pushed)
    {
        if (!pushed.IsAlive())
        {
            Log.Error("Can't push null to objects stack");
            return;
        }

        _objects.Remove(pushed);
        SetActiveObjectState(false);
        _objects.Add(pushed);
        SetActiveObjectState(true);
    }

    /// <summary>Hands over to the object below the top. The last object is never popped.</summary>
    public void Pop()
    {
        if (_objects.Count <= 1)
            return;

        SetActiveObjectState(false);
        _objects.RemoveAt(_objects.Count - 1);
        SetActiveObjectState(true);
    }

    public void RemoveObject(T removed)
    {
        if (_objects.LastOrDefault() == removed)
            Pop();
        else
            _objects.Remove(removed);
    }

    /// <summary>Switches the top object on or off.</summary>
    public void SetActiveObjectState(bool active)
    {
        if (TopObject is not { } top)
            return;

        OnObjectSwitched(top, active);
        if (active)
            top.Activate();
        else
            top.Deactivate();
    }
}
