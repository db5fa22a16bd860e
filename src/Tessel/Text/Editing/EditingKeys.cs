/*
 * Turns one key press and its modifiers into calls on a TextEditor, which does the moving and
 * deleting. The switch takes the first case that matches, so a key with a condition must stand
 * above the same key without one. A key that matches no case changes nothing.
 */
using Tessel.Hosting;

namespace Tessel.Text;

/// <summary>The keys and shortcuts that move through a line of text and change it.</summary>
internal static class EditingKeys
{
    public static void Apply(TextEditor editor, Key key, KeyModifiers modifiers)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);

        // Some systems report the key that types letters such as "ą" as Control and Alt together.
        var control = modifiers.HasFlag(KeyModifiers.Control) && !modifiers.HasFlag(KeyModifiers.Alt);
        switch (key)
        {
            // Without Shift, an arrow only collapses the selection to its own side: with 2 to 5
            // selected, Left goes to 2 and Right to 5, even with Control held.
            case Key.Left when editor.HasSelection && !shift:
                editor.MoveTo(editor.SelectionStart);
                break;
            case Key.Right when editor.HasSelection && !shift:
                editor.MoveTo(editor.SelectionEnd);
                break;
            case Key.Left:
                editor.MoveTo(editor.Previous(byWord: control), selects: shift);
                break;
            case Key.Right:
                editor.MoveTo(editor.Next(byWord: control), selects: shift);
                break;
            case Key.Home or Key.Up:
                editor.MoveTo(0, selects: shift);
                break;
            case Key.End or Key.Down:
                editor.MoveTo(editor.Text.Length, selects: shift);
                break;
            case Key.Backspace:
                // With a selection, DeleteTo ignores this index and removes just the selection.
                editor.DeleteTo(editor.Previous(byWord: control));
                break;
            case Key.Delete:
                editor.DeleteTo(editor.Next(byWord: control));
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            case Key.C or Key.X when control && editor.HasSelection:
                // The copy comes first, because the Insert below empties the selection.
                Engine.Current.Host.Clipboard = editor.Selection;
                if (key == Key.X)
                    editor.Insert("");
                break;
            case Key.V when control:
            case Key.Insert when shift:
                // An empty clipboard leaves the selection alone, where inserting "" would delete
                // it.
                if (Engine.Current.Host.Clipboard is { Length: > 0 } pasted)
                    editor.Insert(pasted);
                break;
        }
    }
}
