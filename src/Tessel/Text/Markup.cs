/*
 * Splits marked-up source into visible characters and style spans in a single pass. Parse copies
 * the plain text and offers each possible tag to TryApply, which keeps a stack of open tags and
 * asks Read what an opening tag means. Spans start at indexes into the visible text, not the
 * source: "acd" with only its middle letter in bold gets spans at 0, 1 and 2.
 */
using System.Globalization;
using SkiaSharp;

namespace Tessel.Text;

/// <summary>
/// The markup of a <see cref="RichLabel"/>: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> and
/// <c>&lt;size=150%&gt;</c>, each ended by its closing tag. Whatever is not a valid tag is shown as it is.
/// </summary>
internal static class Markup
{
    private const int LongestTag = 20;
    private const int LargestSizePercent = 1000;

    /// <summary>Appends the visible characters to one list and their styles to the other.</summary>
    public static void Parse(ReadOnlySpan<char> source, TextStyle plain, List<char> text, List<StyleSpan> styles)
    {
        var style = plain;
        List<(string Name, TextStyle Outside)>? open = null;
        styles.Add(new StyleSpan(0, style));
        while (source.IndexOf('<') is var bracket and >= 0)
        {
            text.AddRange(source[..bracket]);
            source = source[(bracket + 1)..];
            // The closing bracket must be among the next 20 characters, so a tag holds at most 19.
            var tagLength = source[..Math.Min(source.Length, LongestTag)].IndexOf('>');
            if (tagLength > 0 && TryApply(source[..tagLength], open ??= [], ref style))
            {
                styles.Add(new StyleSpan(text.Count, style));
                source = source[(tagLength + 1)..];
            }
            else
            {
                // Only the bracket is used up, so a valid tag right behind it is still found.
                text.Add('<');
            }
        }

        text.AddRange(source);
    }

    private static bool TryApply(
        ReadOnlySpan<char> tag, List<(string Name, TextStyle Outside)> open, ref TextStyle style)
    {
        if (tag[0] == '/')
        {
            // Only the innermost open tag can be closed; a closing tag out of order stays visible.
            if (open.Count == 0 || !tag[1..].SequenceEqual(open[^1].Name))
                return false;

            style = open[^1].Outside;
            open.RemoveAt(open.Count - 1);
            return true;
        }

        if (Read(tag, style) is not var (name, inside))
            return false;

        // Keeping the whole outer style lets the closing tag restore it, even when tags of one
        // kind are nested.
        open.Add((name, style));
        style = inside;
        return true;
    }

    private static (string Name, TextStyle Inside)? Read(ReadOnlySpan<char> tag, TextStyle style)
    {
        if (tag is "b")
            return ("b", style with { Weight = FontWeight.Bold });

        var value = tag[(tag.IndexOf('=') + 1)..];
        if (tag.StartsWith("color=#") && value.Length == "#RRGGBB".Length
            && uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            // Six digits leave the top byte, which is alpha, at 0, so without this the text would
            // be transparent.
            return ("color", style with { Color = new SKColor(rgb).WithAlpha(byte.MaxValue) });
        }

        if (tag.StartsWith("size=") && value.EndsWith('%')
            && int.TryParse(value[..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var percent)
            && percent is > 0 and <= LargestSizePercent)
        {
            // The scale is replaced, not multiplied: 50% inside 200% gives 0.5.
            return ("size", style with { Scale = percent / 100f });
        }

        return null;
    }
}
