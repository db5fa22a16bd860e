using Tessel.Hosting;
using Tessel.Input;
using Tessel.Scenes;

namespace Tessel.Text;

/// <summary>Hands the keyboard to the one text field that has the focus.</summary>
internal sealed class FocusSystem : EngineSystem
{
    public FocusSystem() => Pointer.Pressed += EndEditingElsewhere;

    public TextField? Focused { get; set; }

    protected internal override void HandleEvent(in HostEvent hostEvent)
    {
        if (Focused is not { } field)
            return;

        switch (hostEvent.Kind)
        {
            case HostEventKind.TextEntered:
                field.Enter(hostEvent.Text);
                break;
            case HostEventKind.TextComposing:
                field.Compose(hostEvent.Text, hostEvent.CompositionCaret);
                break;
            case HostEventKind.KeyPressed:
                // A letter typed into a name is not a shortcut, and Escape leaves the field, not the screen.
                Keys.Consume(hostEvent.Key);
                field.HandleKey(hostEvent.Key, hostEvent.Modifiers);
                break;
        }
    }

    private void EndEditingElsewhere(SceneObject? hit)
    {
        if (Focused is { } field && hit?.Transform.IsWithin(field.Transform) != true)
            field.Unfocus();
    }
}
