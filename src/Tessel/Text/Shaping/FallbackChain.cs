using SkiaSharp;

namespace Tessel.Text;

/// <summary>The installed fonts that stand in for the game's in one language and weight, found on demand.</summary>
internal sealed class FallbackChain(string language, FontWeight weight)
{
    private readonly List<FontFace> _faces = [];
    private readonly HashSet<int> _asked = [];

    /// <summary>A face that has the character, or null when no installed font does.</summary>
    public FontFace? Find(int codePoint)
    {
        foreach (var face in _faces)
        {
            if (face.Covers(codePoint))
                return face;
        }

        // Asking the system takes milliseconds, so it is asked about each character once at most.
        if (!_asked.Add(codePoint))
            return null;

        var style = weight == FontWeight.Bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = SKFontManager.Default.MatchCharacter(PreferredFamily, style, [language], codePoint);
        if (typeface is null || _faces.Exists(face => face.Typeface == typeface))
            return null;

        // The system may offer a font in a format that the shaper cannot read, which then covers nothing.
        var found = new FontFace(typeface, language);
        _faces.Add(found);
        return found.Covers(codePoint) ? found : null;
    }

    // Where these are not installed, the system picks by the language alone.
    private string PreferredFamily => language switch
    {
        Fonts.Japanese => "Noto Sans CJK JP",
        Fonts.Korean => "Noto Sans CJK KR",
        Fonts.SimplifiedChinese => "Noto Sans CJK SC",
        Fonts.TraditionalChinese => "Noto Sans CJK TC",
        Fonts.Thai => "Loma",
        _ => "sans-serif",
    };
}
