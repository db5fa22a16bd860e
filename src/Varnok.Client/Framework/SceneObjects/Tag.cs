using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Lists its object in the <see cref="TagRegistry"/> from its waking until its destruction.</summary>
public sealed class Tag : Component
{
    public string[] Tags = [];

    protected override void Wake() => TagRegistry.AddObject(this);

    protected override void OnDestroyed() => TagRegistry.RemoveObject(this);
}
