using ServerShared;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Gives code that is not a component an event for each frame, and a host for its routines.</summary>
public sealed class UpdateProvider : Component, IUpdateProvider
{
    /// <summary>Raised once a frame. Handlers added or removed meanwhile count from the next frame on.</summary>
    public event Action OnUpdate = delegate { };

    protected override void Update() => OnUpdate();
}
