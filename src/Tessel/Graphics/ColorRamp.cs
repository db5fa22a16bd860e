namespace Tessel.Graphics;

/// <summary>Colours spread evenly from 0 to 1 and blended in between.</summary>
public sealed class ColorRamp
{
    private readonly Color[] _colors;

    public ColorRamp(Color first, params ReadOnlySpan<Color> others) => _colors = [first, .. others];

    /// <summary>The colour at a position; positions outside 0..1 give the nearer end.</summary>
    public Color At(float position)
    {
        var last = _colors.Length - 1;
        var scaled = position > 0 ? Math.Min(position, 1) * last : 0;
        var index = (int)scaled;
        return Color.Lerp(_colors[index], _colors[Math.Min(index + 1, last)], scaled - index);
    }
}
