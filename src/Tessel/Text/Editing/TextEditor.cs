using System.Globalization;
using System.Text;

namespace Tessel.Text;

/// <summary>One line of text with a caret and a selection, neither of which ever ends inside a cluster.</summary>
[Serializable]
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    /// <summary>The most UTF-16 units that the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public int Caret { get; private set; }

    /// <summary>The other end of the selection.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int index, bool selects = false)
    {
        Caret = ClusterStart(Text, index);
        if (!selects)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void SelectWordAt(int index)
    {
        index = ClusterStart(Text, index);
        MoveTo(Text.AsSpan(0, index).LastIndexOf(' ') + 1);
        MoveTo(Text.IndexOf(' ', index) is var space and >= 0 ? space : Text.Length, selects: true);
    }

    /// <summary>The caret's next place to the left.</summary>
    public int Previous(bool byWord) =>
        byWord ? Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1 : ClusterStart(Text, Caret - 1);

    /// <summary>The caret's next place to the right.</summary>
    public int Next(bool byWord)
    {
        var rest = Text.AsSpan(Caret);
        if (!byWord)
            return Caret + StringInfo.GetNextTextElementLength(rest);

        rest = rest.TrimStart(' ');
        return rest.IndexOf(' ') is var space and >= 0 ? Text.Length - rest.Length + space : Text.Length;
    }

    /// <summary>Deletes the selection or, when there is none, what lies between the caret and an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            MoveTo(index, selects: true);
        Insert("");
    }

    /// <summary>Replaces the selection by as much of a text as the limit allows.</summary>
    public void Insert(string text)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        text = ToOneLine(text);
        if (CharacterLimit > 0)
            text = text[..ClusterStart(text, CharacterLimit - before.Length - after.Length)];

        Text = before + text + after;
        MoveTo(before.Length + text.Length);
    }

    /// <summary>Turns line ends and tabs into spaces, and drops other controls and halves of surrogate pairs.</summary>
    private static string ToOneLine(string text)
    {
        var line = new StringBuilder(text.Length);
        foreach (var rune in text.AsSpan().Trim("\r\n").EnumerateRunes())
        {
            if (rune.Value == '\t' || (LineBreakRules.IsLineEnd(rune.Value) && rune.Value != '\r'))
                line.Append(' ');
            else if (!Rune.IsControl(rune) && rune != Rune.ReplacementChar)
                line.Append(rune.ToString());
        }

        return line.ToString();
    }

    private static int ClusterStart(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;

        var start = 0;
        while (start + StringInfo.GetNextTextElementLength(text, start) is var next && next <= index)
            start = next;
        return start;
    }
}
