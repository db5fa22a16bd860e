namespace Tessel.Scenes;

/// <summary>Something with a name that can be destroyed: a scene object, a component or a data asset.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Ends this object's life at once. Its members stay readable; destroying again does nothing.</summary>
    public abstract void Destroy();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
