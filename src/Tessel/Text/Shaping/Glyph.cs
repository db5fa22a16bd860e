namespace Tessel.Text;

/// <summary>A glyph, placed in ems from the left end of its cluster's baseline, y pointing down.</summary>
internal readonly record struct Glyph(ushort Id, int Cluster, float X, float Y);

/// <summary>Consecutive glyphs of one face and style.</summary>
internal readonly record struct GlyphRun(FontFace Face, TextStyle Style, int Start, int Count);
