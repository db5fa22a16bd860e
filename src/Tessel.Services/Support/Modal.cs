using Tessel.Scenes;

namespace Tessel.Services.Support;

/// <summary>Something that a stand-in lays over the application and that takes all input while it is there.</summary>
internal abstract class Modal : Component
{
    /// <summary>The player wants out, by Escape or by a button.</summary>
    public abstract void Dismiss();

    protected override void OnEnabled() => Engine.GetSystem<ModalStack>().Push(this);

    protected override void OnDisabled() => Engine.GetSystem<ModalStack>().Remove(this);
}
