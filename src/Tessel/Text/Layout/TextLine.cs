namespace Tessel.Text;

/// <summary>The cells from <c>Start</c> up to <c>End</c>, measured in ems without the blanks that end them.</summary>
/// <param name="Scale">The size of the line's largest character.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Height, float Scale);
