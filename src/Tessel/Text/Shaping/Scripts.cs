namespace Tessel.Text;

/// <summary>Tells apart the writing systems that need a font or line-breaking rules of their own.</summary>
internal static class Scripts
{
    public static bool IsThai(int codePoint) => codePoint is >= 0x0E01 and <= 0x0E5B;

    public static bool IsKana(int codePoint) =>
        codePoint is (>= 0x3041 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    public static bool IsHangul(int codePoint) =>
        codePoint is (>= 0x1100 and <= 0x11FF) or (>= 0x3131 and <= 0x318E) or (>= 0xAC00 and <= 0xD7FF);

    /// <summary>The Chinese characters themselves, without the punctuation that goes with them.</summary>
    public static bool IsHan(int codePoint) =>
        codePoint is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0x20000 and <= 0x3FFFF);

    /// <summary>Chinese and Japanese characters and their punctuation, which are written without spaces.</summary>
    public static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F)
            or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF)
        && !IsHangul(codePoint);

    /// <summary>Hebrew, Arabic and their neighbours, apart from the Arabic digits, which run left to right.</summary>
    public static bool IsRightToLeft(int codePoint) =>
        codePoint is ((>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC))
            and not ((>= 0x0660 and <= 0x0669) or (>= 0x06F0 and <= 0x06F9));
}
