using Tessel.Scenes;
using TesselDI;

namespace VarnokLib.UI;

/// <summary>Shows notification popups above the dimmer, one at a time; the others wait in a queue per class.</summary>
/// <remarks>The screen manager keeps no record of them, so its next sort may fade the dimmer out.</remarks>
public class NotificationGui : Component
{
    private readonly Dictionary<Type, Queue<SceneObject>> _dict = [];
    [Dependency] private Gui _gui = null!;
    private SceneObject? _activeScreen;

    /// <summary>Makes a notification, which stays hidden until its turn. Null if its template is missing.</summary>
    public SceneObject? Show(Type screenClass)
    {
        if (CreateScreen(screenClass) is not { } screenObject)
            return null;

        if (!_dict.TryGetValue(screenClass, out var waiting))
            _dict[screenClass] = waiting = [];
        waiting.Enqueue(screenObject);
        ShowNext(screenClass);
        return screenObject;
    }

    /// <inheritdoc cref="Show(Type)"/>
    public T? Show<T>() where T : Component => Show(typeof(T))?.Get<T>();

    /// <summary>Destroys a notification, whether it is shown or still waits.</summary>
    public void Close<T>(T screen) where T : Component
    {
        if (screen.SceneObject == _activeScreen)
            _activeScreen = null;
        screen.SceneObject.Destroy();
        ShowNext(typeof(T));
    }

    /// <summary>The waiting notifications of a class in their order, and then the shown one.</summary>
    public T[] GetQueued<T>() where T : Component => _dict.TryGetValue(typeof(T), out var waiting)
        ? [.. waiting.Append(_activeScreen).Select(screenObject => screenObject.OrNull()?.Get<T>()).OfType<T>()]
        : [];

    /// <summary>Unless one is shown, shows the class's next notification, or else that of another class.</summary>
    public virtual void ShowNext(Type screenClass)
    {
        if (_activeScreen.IsAlive())
            return;

        if (_dict.TryGetValue(screenClass, out var waiting))
        {
            if (TakeFirstAlive(waiting) is { } next)
            {
                Present(next);
                return;
            }

            _dict.Remove(screenClass);
            _gui.SetDimmed(false);
        }

        if (_dict.Count > 0)
            ShowNext(_dict.Keys.First());
    }

    protected override void Wake() => ContainerHolder.Container.BuildUp(this);

    // A notification that is closed before its turn is still in the queue.
    private static SceneObject? TakeFirstAlive(Queue<SceneObject> waiting)
    {
        while (waiting.TryDequeue(out var screenObject))
        {
            if (screenObject.IsAlive())
                return screenObject;
        }

        return null;
    }

    private SceneObject? CreateScreen(Type screenClass)
    {
        var screenObject = Gui.LoadTemplate(screenClass.Name)
            ?.Create(_gui.PopUpCanvas.Transform, root => root.Name = screenClass.Name);
        screenObject?.IsActive = false;
        return screenObject;
    }

    private void Present(SceneObject screenObject)
    {
        _activeScreen = screenObject;
        screenObject.Transform.MoveToLast();
        _gui.SetDimmed(true);

        // Last, because a notification may close itself as soon as it is enabled.
        screenObject.IsActive = true;
    }
}
