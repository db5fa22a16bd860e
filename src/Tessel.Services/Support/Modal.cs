using Tessel.Scenes;
using Tessel.Text;

namespace Tessel.Services.Support;

/// <summary>Something that a stand-in lays over the application and that takes all input while it is there.</summary>
internal abstract class Modal : Component
{
    /// <summary>The player wants out, by Escape or by a button.</summary>
    public abstract void Dismiss();

    protected override void OnEnabled()
    {
        // A field that is being edited would get the keys first.
        foreach (var field in Scene.FindAll<TextField>())
            field.Unfocus();
        Engine.GetSystem<ModalStack>().Push(this);
    }

    protected override void OnDisabled() => Engine.GetSystem<ModalStack>().Remove(this);
}
