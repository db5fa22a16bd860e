namespace Tessel.Scenes;

/// <summary>Counts the changes that may bear on what the canvases show, so that a frame without any does no work.</summary>
/// <remarks>
/// Poses, rectangles, the hierarchy, components switching on or off, and graphics that repaint are counted. Of them,
/// the ones that may bear on sizes and cells are counted once more, apart, since most frames move or repaint only.
/// </remarks>
internal static class SceneChanges
{
    public static int Revision { get; private set; }

    public static int LayoutRevision { get; private set; }

    public static void Note() => Revision++;

    public static void NoteLayout()
    {
        LayoutRevision++;
        Revision++;
    }
}
