using Tessel.Graphics;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace VarnokLib.UI;

/// <summary>Shows a message box with two texts, an optional icon and two buttons.</summary>
public class GenericMessageBoxView : Component, IMessageBoxView
{
    private Label _caption = null!;
    private Label _description = null!;
    private SceneObject _buttonA = null!;
    private SceneObject _buttonB = null!;
    private Label _buttonLabelA = null!;
    private Label _buttonLabelB = null!;
    private Image? _icon;
    private Sprite[] _sprites = [];
    private string? _sprite;

    public string? Caption { set => _caption.Text = value; }

    public string? Description { set => _description.Text = value; }

    public string? Icon { set => _sprite = value; }

    public string? ButtonA { set => _buttonLabelA.Text = value; }

    public string? ButtonB
    {
        set
        {
            _buttonLabelB.Text = value;
            ShowIfLabelled(_buttonB, _buttonLabelB);
        }
    }

    public bool CantClose { get; set; }

    public bool HaveActiveBtn => _buttonA is { IsActiveInHierarchy: true } || _buttonB is { IsActiveInHierarchy: true };

    /// <summary>The code with which the application quits when a box that cannot be closed is destroyed.</summary>
    protected virtual int ExitCode => 1;

    public void WireTexts(Label caption, Label description) => (_caption, _description) = (caption, description);

    public void WireButtonA(SceneObject button, Label label) => (_buttonA, _buttonLabelA) = (button, label);

    public void WireButtonB(SceneObject button, Label label) => (_buttonB, _buttonLabelB) = (button, label);

    /// <summary>Gives the box an icon, and the sprites that it can show by their names.</summary>
    public void WireIcon(Image icon, params Sprite[] sprites) => (_icon, _sprites) = (icon, sprites);

    public void UpdateView()
    {
        var sprite = _sprites.LastOrDefault(candidate => candidate.Name == _sprite);
        _icon?.OverrideSprite = sprite;
        _icon?.SceneObject.IsActive = sprite is not null;
        ShowIfLabelled(_buttonA, _buttonLabelA);
        ShowIfLabelled(_buttonB, _buttonLabelB);
    }

    public virtual void ShowDescription(bool show) => _description.SceneObject.IsActive = show;

    protected override void OnDestroyed()
    {
        // Closing the window destroys the box too, and that is an ordinary quit.
        if (CantClose && !Application.IsQuitting)
            Application.Quit(ExitCode);
    }

    private static void ShowIfLabelled(SceneObject button, Label label) => button.IsActive = label.Text.Length > 0;
}
