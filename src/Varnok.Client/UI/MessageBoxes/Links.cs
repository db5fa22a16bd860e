using Tessel;
using Tessel.Platform;
using TesselDI;
using VarnokLib.Localization;

namespace VarnokLib.UI;

/// <summary>Opens pages in the browser. Where none can be started, a box gives the player the address instead.</summary>
public static class Links
{
    /// <summary>Opens a web address.</summary>
    public static void Open(string address)
    {
        if (!Application.OpenUrl(address))
            ShowUnopened(address);
    }

    /// <summary>Opens an HTML page of the content folder.</summary>
    public static void OpenShippedPage(string relativePath)
    {
        if (!Application.OpenShippedPage(relativePath))
            ShowUnopened(Application.ShippedPage(relativePath)?.AbsoluteUri ?? relativePath);
    }

    private static void ShowUnopened(string address)
    {
        if (ContainerHolder.Container.Resolve<ILocalization>() is not { } localization)
        {
            Log.Warning($"No texts to tell the player that {address} cannot be opened.");
            return;
        }

        GenericMessageBoxScreen.Show(new GenericMessageBoxDef
        {
            Caption = localization.Get("link_unopened_caption"),
            Description = localization.Format("link_unopened_description", address),
            ButtonALabel = localization.Get("common_ok"),
        });
    }
}
