using System.Diagnostics.CodeAnalysis;
using SkiaSharp;
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Text;

/// <summary>One line of text that the player can edit. It is hit through the graphics on and below it.</summary>
public sealed class TextField : Control, IDragListener
{
    private const double BlinkSeconds = 1.06;
    private const double DoubleClickSeconds = 0.4;

    private readonly TextEditor _editor = new();
    [NotCopied] private string _composition = "";
    [NotCopied] private int _compositionCaret;
    [NotCopied] private double _touchedSeconds;
    [NotCopied] private (int Index, double Seconds)? _lastPress;
    [NotCopied] private SKRectI? _inputArea;

    /// <summary>Raised whenever <see cref="Text"/> has changed, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the focus, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shows the text. The field writes to it.</summary>
    public EditableLabel Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; set; } = null!;

    /// <summary>The finished text, without what an input method is still composing.</summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set => Retype(value ?? "");
    }

    /// <summary>The most UTF-16 units that the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _editor.CharacterLimit;
        set
        {
            _editor.CharacterLimit = value;

            // Only what is typed meets the limit, so a text longer than the new one is cut by typing it again.
            Retype(Text);
        }
    }

    public bool IsFocused => Engine.GetSystem<FocusSystem>().Focused == this;

    /// <summary>Takes the keyboard and selects the text, so that typing replaces it. A locked field declines.</summary>
    public void Focus()
    {
        if (IsFocused)
            return;

        var focus = Engine.GetSystem<FocusSystem>();
        if (AcceptsInput)
            focus.Focused?.Unfocus();

        // Whoever heard that the other edit ended may have locked this field or moved the focus.
        if (!AcceptsInput || focus.Focused is not null)
            return;

        focus.Focused = this;
        _editor.SelectAll();
        PlaceInputArea();
        FinishEdit(Text);
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;

        Engine.GetSystem<FocusSystem>().Focused = null;
        StopInput();
        EditEnded?.Invoke(Text);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (_composition.Length > 0)
            StopInput();
        Focus();
        if (!IsFocused)
            return;

        var index = Label.IndexAt(pointer.Position);
        if (_lastPress is { } last && last.Index == index && Time.UnscaledSeconds - last.Seconds < DoubleClickSeconds)
            _editor.SelectWordAt(index);
        else
            _editor.MoveTo(index);
        _lastPress = (index, Time.UnscaledSeconds);
        FinishEdit(Text);
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (!IsFocused)
            return;

        _editor.MoveTo(Label.IndexAt(pointer.Position), selects: true);
        FinishEdit(Text);
    }

    internal void Enter(string text)
    {
        var before = Text;
        _composition = "";
        if (text.Length > 0)
            _editor.Insert(text);
        FinishEdit(before);
    }

    internal void Compose(string text, int caret)
    {
        (_composition, _compositionCaret) = (text, Math.Clamp(caret, 0, text.Length));
        FinishEdit(Text);
    }

    internal void HandleKey(Key key, KeyModifiers modifiers)
    {
        // While an input method composes, the keys are its own.
        if (_composition.Length > 0)
            return;

        if (key is Key.Enter or Key.Escape or Key.Tab)
        {
            Unfocus();
            return;
        }

        var before = Text;
        EditingKeys.Apply(_editor, key, modifiers);
        FinishEdit(before);
    }

    protected override void OnEnabled() => ShowText();

    protected override void OnDisabled() => Unfocus();

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!AcceptsInput)
            Unfocus();
        if (!IsFocused)
            return;

        PlaceInputArea();
        ShowMarks();
    }

    // Replaces the whole text as typing over all of it would.
    private void Retype(string text)
    {
        var before = Text;
        _editor.SelectAll();
        _editor.Insert(text);
        FinishEdit(before);
    }

    private void FinishEdit(string textBefore)
    {
        _touchedSeconds = Time.UnscaledSeconds;
        if (IsAwake)
            ShowText();
        if (Text != textBefore)
            Changed?.Invoke(Text);
    }

    private void ShowText()
    {
        Label.Text = _composition.Length == 0
            ? Text
            : Text[.._editor.SelectionStart] + _composition + Text[_editor.SelectionEnd..];
        Placeholder.Enabled = Label.Text.Length == 0;
        ShowMarks();
    }

    private void ShowMarks()
    {
        var isCaretLit = (Time.UnscaledSeconds - _touchedSeconds) % BlinkSeconds < BlinkSeconds / 2;
        var (start, end) = (_editor.SelectionStart, _editor.SelectionEnd);
        Label.Marks =
            !IsFocused ? default
            : _composition.Length > 0 ? new(start + _compositionCaret, default, (start, start + _composition.Length))
            : new(isCaretLit && start == end ? start : null, (start, end), default);
    }

    // The input method keeps its list of candidates clear of this area, so it has to follow the field about.
    private void PlaceInputArea()
    {
        var box = Label.UiRect.WorldRect;
        var area = SKRectI.Round(SKRect.Create(box.Min.X, Canvas.ScreenSize.Y - box.Max.Y, box.Size.X, box.Size.Y));
        if (Replace(ref _inputArea, area))
            Engine.Current.Host.StartTextInput(area);
    }

    // What was being composed is kept: in Korean that is always the last syllable typed.
    private void StopInput()
    {
        _inputArea = null;
        Engine.Current.Host.StopTextInput();
        Enter(_composition);
    }
}
