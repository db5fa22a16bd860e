using Ferrowick.Game.Outlines;
using SkiaSharp;

namespace Ferrowick.Game.Art;

/// <summary>The three tones of one material, and the letter that stands for it in a grid, if it has one.</summary>
internal sealed record Palette(char? Letter, SKColor Light, SKColor Base, SKColor Dark)
{
    public static Palette Parse(OutlineLine line)
    {
        if (line.Words is not [_, [var letter and ('-' or >= 'a' and <= 'z' and not ('x' or 'y'))], _, _, _] words)
            throw line.Error("expected a name, a small letter other than x and y (or -), and three colours");

        return new Palette(letter == '-' ? null : letter, Tone(words[2]), Tone(words[3]), Tone(words[4]));

        SKColor Tone(string text) =>
            SKColor.TryParse(text, out var color) ? color : throw line.Error($"'{text}' is not a colour");
    }
}
