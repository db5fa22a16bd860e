/*
 * Checks the markup parser through `Parse`, which gives it empty lists to fill and returns the
 * visible text with the style spans. Positions in the spans count visible characters, not those of
 * the source.
 */
using SkiaSharp;
using Tessel.Text;

namespace Tessel.Tests.Text;

public class MarkupTests
{
    private static readonly TextStyle Plain = new(FontWeight.Regular);

    [Fact]
    public void TagsNestAndEachClosingTagRestoresWhatWasOutside()
    {
        var (text, styles) = Parse("a<color=#FF8000>b<b><size=150%>c</size></b></color>d");

        // A span holds until the next one starts, so the last span at or before an index decides
        // its style.
        TextStyle StyleAt(int index) => styles.Last(span => span.Start <= index).Style;
        var orange = Plain with { Color = new SKColor(255, 128, 0) };
        Assert.Equal("abcd", text);
        Assert.Equal(
            [Plain, orange, orange with { Weight = FontWeight.Bold, Scale = 1.5f }, Plain],
            Enumerable.Range(0, 4).Select(StyleAt));
    }

    /// <summary>
    /// Stray brackets, unknown tags, closing tags without an opening one and values that are
    /// malformed or out of range all stay in the text unchanged.
    /// </summary>
    [Theory]
    [InlineData("1 < 2 > 0 <")]
    [InlineData("<>")]
    [InlineData("</b>")]
    [InlineData("<i>x</i>")]
    [InlineData("<color=#12345G>")]
    [InlineData("<size=0%><size=99999%><size=%>")]
    public void WhatIsNotATagIsShown(string source) => Assert.Equal(source, Parse(source).Text);

    private static (string Text, List<StyleSpan> Styles) Parse(string source)
    {
        List<char> text = [];
        List<StyleSpan> styles = [];
        Markup.Parse(source, Plain, text, styles);
        return (string.Concat(text), styles);
    }
}
