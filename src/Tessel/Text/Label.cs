using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Text;

/// <summary>Shows a text exactly as given, wrapped and shrunk until all of it fits the rectangle.</summary>
public class Label : Graphic, ILayoutContent
{
    private const float SmallestFontSize = 0.01f;

    private readonly List<char> _characters = [];
    private readonly ShapedText _shaped = new();
    private readonly TextBlock _block = new();
    private readonly LineFitter _measurer = new();
    private string? _string = "";
    [NotCopied] private string? _shapedForLocale;
    [NotCopied] private Vector2? _arrangedForSize;

    // A label usually fills a rectangle far larger than its text, which must not shield what lies beside it.
    public Label() => BlocksPointer = false;

    /// <summary>The text; null counts as empty.</summary>
    [AllowNull]
    public string Text
    {
        get => _string ??= new string(Characters);
        set
        {
            SetText(value.AsSpan());
            _string = value;
        }
    }

    /// <summary>The size wanted, in units to the em. Text that does not fit is drawn smaller.</summary>
    public float FontSize
    {
        get;
        set => SetAndArrange(ref field, float.IsFinite(value) ? Math.Max(value, SmallestFontSize) : field);
    } = 20;

    public FontWeight Weight { get; set => SetAndShape(ref field, value); }

    /// <summary>Where the text sits in the rectangle: one of the points of <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set => SetAndArrange(ref field, value); } = Align.Center;

    /// <summary>Whether long lines are broken. If not, they only shrink.</summary>
    public bool Wraps { get; set => SetAndArrange(ref field, value); } = true;

    public TextShadow Shadow { get; set => SetAndRepaint(ref field, value); }

    /// <summary>The size at which the text is drawn in the rectangle as it is now.</summary>
    public float FittedFontSize => Arranged(UiRect.Size).FontSize;

    public int LineCount => Arranged(UiRect.Size).Lines.Length;

    private protected ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);

    private protected ShapedText Shaped
    {
        get
        {
            if (_shapedForLocale is null)
                Shape(_shaped, _shapedForLocale = Fonts.Locale);
            return _shaped;
        }
    }

    /// <summary>Copies the characters without making a string. The same text again costs only the comparison.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;

        _characters.Clear();
        _characters.AddRange(text);
        _string = null;
        ShapeAgain();
    }

    /// <inheritdoc cref="SetText(ReadOnlySpan{char})"/>
    public void SetText(StringBuilder text)
    {
        if (text.Equals(Characters))
            return;

        CollectionsMarshal.SetCount(_characters, text.Length);
        text.CopyTo(0, CollectionsMarshal.AsSpan(_characters), text.Length);
        _string = null;
        ShapeAgain();
    }

    /// <summary>Shows a number in plain digits without making a string.</summary>
    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    public float MeasureWidth() => Measure(float.PositiveInfinity).X;

    public float MeasureHeight(float width) => Measure(width).Y;

    internal void FollowLocale()
    {
        if (_shapedForLocale != Fonts.Locale)
            ShapeAgain();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Engine.GetSystem<TextSystem>().EnabledLabels.Add(this);
        FollowLocale();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Engine.GetSystem<TextSystem>().EnabledLabels.Remove(this);
    }

    protected override void OnDestroyed() => _block.Dispose();

    protected override SKRect GetInkBounds(Vector2 size)
    {
        var block = Arranged(size);
        var ink = block.InkBounds;
        ink.Inflate(0, Math.Abs(Shadow.DropEms) * block.FontSize);
        return ink;
    }

    protected override void Draw(in DrawContext context)
    {
        var block = Arranged(context.Size);
        if (Shadow.Color.A > 0)
        {
            // A whole number of pixels keeps the shadow equally thick under every line.
            var drop = context.Snap(Shadow.DropEms * block.FontSize);
            context.Paint.Color = Shadow.Color.Faded(context.Color.A);
            foreach (var (blob, _, size) in block.Pieces)
                context.DrawText(blob, size, 0, drop);
        }

        foreach (var (blob, color, size) in block.Pieces)
        {
            context.Paint.Color = color is { } own ? ((Color)own).Faded(Alpha) * context.Tint : context.Color;
            DrawGlyphs(blob, size, hasOwnColor: color is not null, context);
        }
    }

    private protected virtual void Shape(ShapedText shaped, string locale) =>
        shaped.Shape(Characters, [new StyleSpan(0, new TextStyle(Weight))], locale);

    private protected virtual void DrawGlyphs(
        SKTextBlob glyphs, float largestFontSize, bool hasOwnColor, in DrawContext context) =>
        context.DrawText(glyphs, largestFontSize, 0, 0);

    private protected TextBlock Arranged(Vector2 size)
    {
        if (_arrangedForSize != size)
        {
            _block.Arrange(Shaped, FontSize, Vector2.Max(size, Vector2.Zero), Wraps, Alignment);
            _arrangedForSize = size;
        }

        return _block;
    }

    private protected void SetAndShape<T>(ref T current, T value)
    {
        if (Replace(ref current, value))
            ShapeAgain();
    }

    private void SetAndArrange<T>(ref T current, T value)
    {
        if (Replace(ref current, value))
            ArrangeAgain();
    }

    private void ShapeAgain()
    {
        _shapedForLocale = null;
        ArrangeAgain();
    }

    private void ArrangeAgain()
    {
        _arrangedForSize = null;
        InvalidateLayout();
        Repaint();
    }

    private Vector2 Measure(float width)
    {
        _measurer.Fit(Shaped.Cells, FontSize, new Vector2(width, float.PositiveInfinity), Wraps);
        return _measurer.Extent;
    }
}
