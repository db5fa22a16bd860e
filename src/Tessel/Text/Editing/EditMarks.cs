namespace Tessel.Text;

/// <summary>What is drawn on a text being edited, as indexes into it. The default value is nothing.</summary>
internal readonly record struct EditMarks(int? Caret, (int Start, int End) Selected, (int Start, int End) Composing);
