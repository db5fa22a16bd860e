using Tessel.Graphics;

namespace Tessel.Text;

/// <summary>A sharp copy of a text straight below it. The default value is no shadow.</summary>
/// <param name="DropEms">How far below, as a share of the font size, so that it shrinks with the text.</param>
public readonly record struct TextShadow(Color Color, float DropEms = 0.07f);
