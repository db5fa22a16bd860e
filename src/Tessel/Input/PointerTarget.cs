using Tessel.Scenes;

namespace Tessel.Input;

/// <summary>The object that takes one kind of pointer event; the default value is nobody.</summary>
internal readonly record struct PointerTarget<TListener>(SceneObject? Object) where TListener : class
{
    /// <summary>Whether there was an object, and it has been switched off or destroyed or listens no more.</summary>
    public bool HasVanished => Object is not null && !Listens(Object);

    /// <summary>The nearest listening object at or above the one that was hit.</summary>
    public static PointerTarget<TListener> Find(SceneObject? hit)
    {
        while (hit is not null && !Listens(hit))
            hit = hit.Transform.Parent?.SceneObject;
        return new PointerTarget<TListener>(hit);
    }

    public void Send<TArgument>(TArgument argument, Action<TListener, TArgument> call) =>
        Send(argument, call, alsoIfSwitchedOff: false);

    /// <summary>Also reaches a listener that is switched off by now, so that it is not left waiting.</summary>
    public void SendEnd<TArgument>(TArgument argument, Action<TListener, TArgument> call) =>
        Send(argument, call, alsoIfSwitchedOff: HasVanished);

    private static bool Listens(SceneObject candidate)
    {
        foreach (var component in candidate.Components)
        {
            if (component is TListener && component.IsActiveAndEnabled)
                return true;
        }

        return false;
    }

    private void Send<TArgument>(TArgument argument, Action<TListener, TArgument> call, bool alsoIfSwitchedOff)
    {
        foreach (var component in Object?.Components ?? [])
        {
            if (component is not TListener listener || component.IsDestroyed)
                continue;

            try
            {
                if (component.IsActiveAndEnabled || alsoIfSwitchedOff)
                    call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
