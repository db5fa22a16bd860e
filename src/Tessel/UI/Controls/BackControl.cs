using Tessel.Hosting;
using Tessel.Input;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Lets Escape press the button on its object, provided that the pointer could press it too.</summary>
/// <remarks>Whatever covers the button, be it a dialog, a blocker or an ad, thus keeps the key away.</remarks>
public sealed class BackControl : UiComponent
{
    /// <summary>For a button that only sometimes leads back: whether it does so now.</summary>
    public Func<bool>? Applies { get; set; }

    protected override void OnEnabled() => Engine.GetSystem<BackKey>().Controls.Add(this);

    protected override void OnDisabled() => Engine.GetSystem<BackKey>().Controls.Remove(this);

    private bool CanBePressed()
    {
        if (Applies?.Invoke() == false)
            return false;

        // A dialog that has only just been made has not been laid out yet.
        (Transform.Root as UiRect)?.UpdateLayout();
        var hit = Pointer.HitTest(UiRect.WorldRect.Center);
        return PointerTarget<IClickListener>.Find(hit?.SceneObject).Object == SceneObject;
    }

    private sealed class BackKey : EngineSystem
    {
        /// <summary>In the order in which they appeared.</summary>
        public List<BackControl> Controls { get; } = [];

        protected internal override void AfterInput()
        {
            var top = Keys.WasPressed(Key.Escape) ? Controls.FindLast(static control => control.CanBePressed()) : null;
            if (top is null)
                return;

            Keys.Consume(Key.Escape);
            top.SceneObject.Require<Button>().Activate();
        }
    }
}
