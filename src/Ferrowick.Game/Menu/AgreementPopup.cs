using Tessel;
using Tessel.Scenes;
using Tessel.Storage;
using TesselDI;
using VarnokLib.ClientConfig;
using VarnokLib.UI;

namespace Ferrowick.Game.Menu;

/// <summary>Links to the terms of use and the privacy policy, and waits until the player agrees.</summary>
public sealed class AgreementPopup : Component
{
    /// <summary>The address of the terms of use, from <see cref="Config.WebHostURL"/> on.</summary>
    public const string ToU_URL = "policy/term_of_use.html";

    /// <summary>The address of the privacy policy, from <see cref="Config.WebHostURL"/> on.</summary>
    public const string PP_URL = "policy/confidentiality.html";

    /// <summary>The preference that is 1 once the player has agreed.</summary>
    public const string AGREED_KEY = "agreed";

    public event Action OnAgreed = delegate { };

    public static bool HasToShowAgreement() => Preferences.GetInt(AGREED_KEY, 0) != 1;

    public void OnTouPress() => Open(ToU_URL);

    public void OnPpPress() => Open(PP_URL);

    public void OnAgreedPress()
    {
        OnAgreed();
        ContainerHolder.Container.Resolve<Gui>()?.Close(SceneObject);
    }

    protected override void Start() => Log.Info("Waiting for the player to accept the terms.");

    private static void Open(string page)
    {
        if (ContainerHolder.Container.Resolve<Config>() is { WebHostURL: { Length: > 0 } host })
            Links.Open($"{host.TrimEnd('/')}/{page}");
        else
            Links.OpenShippedPage(page);
    }
}
