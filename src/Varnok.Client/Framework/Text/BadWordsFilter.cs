using VarnokLib.SharedLogic;

namespace VarnokLib.Utils;

/// <summary>Tells whether a text, as a whole, is a listed English or Russian swear word.</summary>
public sealed class BadWordsFilter
{
    private static readonly Lazy<string[]> english = new(() => ReadList("english.txt"));
    private static readonly Lazy<string[]> russian = new(() => ReadList("russian.txt"));

    /// <summary>Sees through capitals, spaces, digits and hyphens, but finds no word inside a longer text.</summary>
    /// <exception cref="ContentException">A word list is missing.</exception>
    public static bool IsBadWord(string text)
    {
        // Turkish casing would turn "I" into a dotless letter that no entry has; invariant casing skips "İ".
        var lowered = text.Replace('İ', 'i').ToLowerInvariant();
        var word = string.Concat(lowered.Where(letter => letter is not (' ' or '-') && !char.IsDigit(letter)));
        return english.Value.Contains(word) || russian.Value.Contains(word);
    }

    private static string[] ReadList(string fileName) => ContentFile.Read(
        Path.Combine(GameContent.DefaultDirectory, "profanity", fileName),
        text => text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
}
