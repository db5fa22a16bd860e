/*
 * Passes a press on to the shared FerrowickAudio, with the click chosen by Type, and stays silent
 * in a scene that has no player.
 */
using Tessel.Input;
using Tessel.Scenes;

namespace Ferrowick.Game.Audio;

/// <summary>Plays a click when its object is pressed.</summary>
public sealed class UISoundEffect : Component, IPressListener
{
    private ButtonType _type;

    public ButtonType Type
    {
        get => _type;
        set => _type = value;
    }

    public void OnPress(PointerEvent pointer)
    {
        // Any value but CraftButton gets the generic click.
        if (_type == ButtonType.CraftButton)
            FerrowickAudio.Instance?.OnCraftButtonClick();
        else
            FerrowickAudio.Instance?.OnButtonClick();
    }
}
