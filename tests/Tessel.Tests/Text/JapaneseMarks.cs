namespace Tessel.Tests.Text;

/// <summary>
/// Reads a Japanese text marked with what a reader needs of its lines: "|" where a phrase surely ends, and "[…]" around
/// a word to keep whole.
/// </summary>
internal static class JapaneseMarks
{
    public static (string Text, List<int> PhraseEnds, List<(int Start, int End)> Words) Read(string marked)
    {
        var text = new System.Text.StringBuilder();
        List<int> phraseEnds = [];
        List<(int Start, int End)> words = [];
        var wordStart = -1;
        foreach (var character in marked)
        {
            switch (character)
            {
                case '|':
                    phraseEnds.Add(text.Length);
                    break;
                case '[':
                    wordStart = text.Length;
                    break;
                case ']':
                    words.Add((wordStart, text.Length));
                    break;
                default:
                    text.Append(character);
                    break;
            }
        }

        return (text.ToString(), phraseEnds, words);
    }
}
