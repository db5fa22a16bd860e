using Tessel.Scenes;
using Tessel.Text;
using TesselDI;

namespace VarnokLib.Localization;

/// <summary>Keeps a label showing the text of a key in the current locale.</summary>
public abstract class LabelBinder<TLabel> : Component where TLabel : Label
{
    [Dependency, NotCopied] private ILocalization? _localizationData = null;
    private TLabel? _text;
    private string _key = "";

    /// <summary>The label to fill. If none is set by the time this wakes, the one on the same object.</summary>
    public TLabel? Label
    {
        get => _text;
        set => _text = value;
    }

    public string Key
    {
        get => _key;
        set
        {
            _key = value;
            Refresh();
        }
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        _text ??= SceneObject.Get<TLabel>();
        _localizationData?.OnChangeLocale += Refresh;
        Refresh();
    }

    protected override void OnDestroyed() => _localizationData?.OnChangeLocale -= Refresh;

    private void Refresh()
    {
        if (_text.OrNull() is { } label && _localizationData is not null)
            label.Text = _localizationData.Get(_key);
    }
}
