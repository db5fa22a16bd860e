using System.Globalization;
using SkiaSharp;
using Tessel.Graphics;

namespace VarnokLib.Utils;

/// <summary>Colours as hexadecimal text.</summary>
public static class ColorUnitls
{
    private const int RgbDigits = 6;
    private const int RgbaDigits = 8;

    /// <summary>Reads RRGGBB or RRGGBBAA, maybe after a "#" or in brackets. Missing digits are zeros.</summary>
    /// <returns>False, with white, when the text is not hexadecimal.</returns>
    public static bool HexToColor(string? text, out Color color)
    {
        var digits = text ?? "0";
        if (digits is ['#', .. var unmarked])
            digits = unmarked;
        if (digits is ['[', .. var bare, ']'])
            digits = bare;

        var hasAlpha = digits.Length > RgbDigits;
        var length = hasAlpha ? RgbaDigits : RgbDigits;
        digits = digits.PadRight(length, '0')[..length];
        if (!uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
        {
            color = Color.White;
            return false;
        }

        color = hasAlpha ? Color.Hex(value >> 8, alpha: (byte)value / 255f) : Color.Hex(value);
        return true;
    }

    /// <summary>The colour as RRGGBB.</summary>
    public static string ColorToHex(SKColor color) => Convert.ToHexString([color.Red, color.Green, color.Blue]);
}
