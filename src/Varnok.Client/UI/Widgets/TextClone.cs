using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.Utils;

namespace VarnokLib.UI;

/// <summary>Draws a label through a copy on another canvas, which follows the label's place and text.</summary>
public class TextClone : Component
{
    private Label _text = null!;
    private UiRect? _textCanvas;
    private string _textCanvasCustomTag = "";
    [NotCopied] private SceneObject? _clone;
    [NotCopied] private Label _textClone = null!;
    [NotCopied] private UiRect _textCloneRectTransform = null!;
    [NotCopied] private UiRect _originalTextRectTransform = null!;

    /// <summary>The source label.</summary>
    public Label Text { set => _text = value; }

    /// <summary>Where the copy goes.</summary>
    public UiRect? TextCanvas { set => _textCanvas = value; }

    /// <summary>The tag of the object that takes the copy when no canvas is set.</summary>
    public string TextCanvasCustomTag { set => _textCanvasCustomTag = value; }

    protected override void Start()
    {
        _textCanvas ??= TagRegistry.GetObjectByTag<UiRect>(_textCanvasCustomTag);

        // With nowhere to put a copy, the source is better left showing.
        if (_textCanvas is null)
            return;

        _clone = _text.SceneObject.Copy(_textCanvas);
        _clone.Get<TextClone>()?.Destroy();
        _textClone = _clone.Require<Label>();
        _textClone.Enabled = true;
        _originalTextRectTransform = _text.UiRect;
        _textCloneRectTransform = _clone.UiRect;
        _text.Enabled = false;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    protected override void OnEnabled() => _clone.OrNull()?.IsActive = true;

    protected override void OnDisabled() => _clone.OrNull()?.IsActive = false;

    protected override void OnDestroyed() => _clone?.Destroy();

    private void Follow()
    {
        if (!_clone.IsAlive())
            return;

        // A label that stretches over its parent would otherwise stretch over the whole canvas.
        _textCloneRectTransform.Size = _originalTextRectTransform.Size;
        _textCloneRectTransform.Position = _originalTextRectTransform.Position;
        _textClone.Text = _text.Text;
    }
}
