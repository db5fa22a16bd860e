using Tessel.Scenes;
using Tessel.Text;
using TesselDI;
using VarnokLib.UI;

namespace Ferrowick.Game.Menu;

/// <summary>The dialog that explains a mode.</summary>
public sealed class RulesPopup : Component
{
    internal Label _cap = null!;
    internal Label _desc = null!;
    internal Label _buttonText = null!;

    public event Action OnStart = delegate { };

    /// <summary>Fills the dialog in. An empty button text keeps the template's.</summary>
    public void SetText(string caption, string description, string buttonText)
    {
        _cap.Text = caption;
        _desc.Text = description;
        if (buttonText.Length > 0)
            _buttonText.Text = buttonText;
    }

    public void OnStartPressed()
    {
        OnStart();
        Close();
    }

    public void Close() => ContainerHolder.Container.Resolve<Gui>()?.Close(SceneObject);
}
