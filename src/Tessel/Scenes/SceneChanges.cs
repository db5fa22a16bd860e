namespace Tessel.Scenes;

/// <summary>Counts the changes that may bear on what the canvases show, so that a frame without any does no work.</summary>
/// <remarks>
/// Poses, rectangles, the hierarchy, components switching on or off, and graphics that repaint are counted here.
/// </remarks>
internal static class SceneChanges
{
    public static int Revision { get; private set; }

    public static void Note() => Revision++;
}
