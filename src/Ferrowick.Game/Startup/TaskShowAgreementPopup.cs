using Ferrowick.Game.Menu;
using Tessel.Storage;
using TesselDI;
using VarnokLib.TaskQueueLib;
using VarnokLib.UI;

namespace Ferrowick.Game.Startup;

/// <summary>Holds the start-up, before anything is sent anywhere, until the player has accepted the terms.</summary>
public sealed class TaskShowAgreementPopup : Task
{
    public override void Run()
    {
        if (AgreementPopup.HasToShowAgreement())
            ContainerHolder.Container.Resolve<Gui>()!.Show<AgreementPopup>(GuiScreenType.Overlay)!.OnAgreed += OnAgreed;
        else
            Complete();
    }

    private void OnAgreed()
    {
        Preferences.SetInt(AgreementPopup.AGREED_KEY, 1);
        Preferences.Save();
        Complete();
    }
}
