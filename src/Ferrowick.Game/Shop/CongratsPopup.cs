/*
 * Notifies the game's audio whenever it is enabled; OnClose has the container's Gui close its
 * scene object.
 */
using Ferrowick.Game.Audio;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.UI;

namespace Ferrowick.Game.Shop;

/// <summary>Thanks the player for a purchase.</summary>
public sealed class CongratsPopup : Component
{
    public void OnClose() => ContainerHolder.Container.Resolve<Gui>()?.Close(SceneObject);

    protected override void OnEnabled() => FerrowickAudio.Instance?.OnAdsDisabled();
}
