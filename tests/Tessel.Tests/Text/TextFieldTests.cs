/*
 * Drives a text field through simulated clicks, keys, typing and composition, and checks its text,
 * caret, focus and events. xUnit builds a new instance for each test, so the constructor gives
 * each one its own engine, canvas and field. The field's two events write into one shared list,
 * which lets a test check their order as well as their content. Where the caret or selection
 * matters, a test types a marker and reads from the text where it landed.
 */
using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Tests.Text;

public sealed class TextFieldTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Canvas _canvas = Canvas.Create("Canvas", new Vector2(540, 960));
    private readonly List<string> _events = [];
    private readonly TextField _field;

    public TextFieldTests()
    {
        // Covers x 100 to 400 and y 100 to 150, which the pointer coordinates in the tests rely
        // on.
        _field = _canvas.AddTextField("Field", 20, Color.White).AtLeft(100, 300).AtTop(100, 50);
        _field.Changed += text => _events.Add($"changed {text}");
        _field.EditEnded += text => _events.Add($"ended {text}");
        _engine.Step();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TextInputIsOnFromAClickUntilEnter()
    {
        Assert.Null(_engine.Host.TextInputArea);
        Assert.True(_field.Placeholder.Enabled);

        _engine.Click(200, 125);
        Assert.Equal(SKRectI.Create(100, 100, 300, 50), _engine.Host.TextInputArea);
        _engine.Type("Ann");
        _engine.PressKey(Key.Enter);

        Assert.Null(_engine.Host.TextInputArea);
        Assert.False(_field.Placeholder.Enabled);
        Assert.Equal(["changed Ann", "ended Ann"], _events);
    }

    [Theory]
    [InlineData("click elsewhere")]
    [InlineData("lock")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void HoweverEditingEndsTheComposedTextIsKept(string way)
    {
        // Each way sets just one of the conditions below; for the others the assignments leave the
        // field interactable and active. The click at y 500 lands well below the field.
        _field.Focus();
        _engine.Compose("한");

        _field.IsInteractable = way != "lock";
        _field.SceneObject.IsActive = way != "hide";
        if (way == "destroy")
            _field.SceneObject.Destroy();
        if (way == "click elsewhere")
            _engine.Click(200, 500);
        _engine.Step();

        Assert.Equal(["changed 한", "ended 한"], _events);
        Assert.Null(_engine.Host.TextInputArea);
    }

    [Fact]
    public void EscapeLeavesTheFieldWithoutActingAsTheBackButton()
    {
        _field.Focus();

        _engine.Send(new HostEvent(HostEventKind.KeyPressed) { Key = Key.Escape });

        Assert.False(_field.IsFocused);
        // The field must use up the key itself, or a screen listening for Escape would close as
        // well.
        Assert.False(Keys.WasPressed(Key.Escape));
    }

    [Fact]
    public void TheFocusMovesOnlyToAFieldThatAcceptsIt()
    {
        var other = _canvas.AddTextField("Other", 20, Color.White).AtTop(300, 50);
        other.IsInteractable = false;
        _field.Focus();

        // A locked field refuses the focus, and the refusal must not take it from the field that
        // has it.
        other.Focus();
        Assert.True(_field.IsFocused);
        other.IsInteractable = true;
        _engine.Click(200, 325);
        _engine.Type("x");

        Assert.Equal(("", "x"), (_field.Text, other.Text));
    }

    /// <summary>
    /// The underscore replaces the selection or lands at the caret. With no strokes it replaces
    /// everything, as focusing selects the whole text. In the cut case "cd" leaves "ab ", is pasted
    /// at the start, and the caret stays behind it: "cd_ab ".
    /// </summary>
    [Theory]
    [InlineData("ab cd", "", "_")]
    [InlineData("ab cd", "End Left", "ab c_d")]
    [InlineData("ab cd", "Home Delete Backspace Left", "_b cd")]
    [InlineData("ab cd", "End Control+Backspace", "ab _")]
    [InlineData("ab cd", "Left Control+Right Shift+End", "ab_")]
    [InlineData("ab cd", "End Shift+Left Shift+Left Control+X Home Control+V", "cd_ab ")]
    [InlineData("ab", "Control+C Right Control+V Control+A Right", "abab_")]
    [InlineData("a😀", "End Backspace", "a_")]
    [InlineData("ที่นี่", "Home Right", "ที่_นี่")]
    public void KeysMoveSelectAndDelete(string text, string strokes, string afterTypingUnderscore)
    {
        _field.Text = text;
        _field.Focus();

        foreach (var stroke in strokes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The key comes last and at most one modifier is read before it, so "Control+X" works
            // but two modifiers would lose the second.
            var parts = stroke.Split('+');
            _engine.PressKey(Enum.Parse<Key>(parts[^1]), parts.Length > 1 ? Enum.Parse<KeyModifiers>(parts[0]) : 0);
        }

        _engine.Type("_");

        Assert.Equal(afterTypingUnderscore, _field.Text);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelects()
    {
        _field.Text = "mmm mmm";

        _engine.Click(120, 125);
        _engine.Type("1");
        Assert.Equal("m1mm mmm", _field.Text);

        // Two clicks at one spot select the word there, so "2" replaces the second "mmm".
        _engine.Click(200, 125);
        _engine.Click(200, 125);
        _engine.Type("2");
        Assert.Equal("m1mm 2", _field.Text);

        // Ends right of and below the field, so the selection must run to the end of the text
        // although the pointer has left.
        _engine.Drag(new Vector2(120, 125), new Vector2(500, 300));
        _engine.Type("3");
        Assert.Equal("m3", _field.Text);
    }

    [Fact]
    public void PastedTextIsCleanedAndCutAtTheLimitBetweenClusters()
    {
        // The null and the lone surrogate go and the line break becomes one space, giving "a bc"
        // in 4 chars. The emoji needs 2 more, which passes 5, so the paste stops before it. Then
        // only "x" fits, and "more" changes nothing and raises no event.
        _field.CharacterLimit = 5;
        _engine.Host.Clipboard = "a\0\uD800\r\nbc😀d";
        _field.Focus();

        _engine.PressKey(Key.V, KeyModifiers.Control);
        _engine.Type("xyz");
        _engine.Type("more");

        Assert.Equal(["changed a bc", "changed a bcx"], _events);
    }

    [Fact]
    public void ComposedTextShowsButCountsOnlyOnceEntered()
    {
        _field.Focus();

        _engine.Compose("にほん");
        // During composition Enter belongs to the input method, so it neither enters the text nor
        // ends editing.
        _engine.PressKey(Key.Enter);
        Assert.Equal(("", "にほん", false), (_field.Text, _field.Label.Text, _field.Placeholder.Enabled));

        _engine.Type("日本");
        Assert.Equal("日本", _field.Label.Text);
        Assert.Equal(["changed 日本"], _events);
    }

    [Fact]
    public void TheCaretBlinksWithoutAllocating()
    {
        _field.Text = "Ann";
        _engine.Click(300, 125);
        _engine.RunFor(1.2);
        var presents = _engine.Host.PresentCount;

        Assert.Equal(0, _engine.MeasureAllocatedBytes(frames: 60));
        // Only two of the 60 frames may present, those in which the caret appears or disappears.
        Assert.Equal(presents + 2, _engine.Host.PresentCount);
    }
}
