using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Ties a resource's life to that of a scene object.</summary>
public sealed class DisposableHandler : Component
{
    /// <summary>Disposed when the object is destroyed. A copy of the object does not share it.</summary>
    [NotCopied] public IDisposable? Content;

    protected override void OnDestroyed() => Content?.Dispose();
}
