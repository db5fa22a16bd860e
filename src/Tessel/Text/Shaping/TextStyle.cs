using SkiaSharp;

namespace Tessel.Text;

/// <summary>How a stretch of text differs from its label. No colour means the label's own.</summary>
internal readonly record struct TextStyle(FontWeight Weight, float Scale = 1, SKColor? Color = null);

/// <summary>A style that holds from an index of the text up to the start of the next span.</summary>
internal readonly record struct StyleSpan(int Start, TextStyle Style);
