using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Ferrowick.Game.Texts;

/// <summary>Appends numbers and composite formats to a builder without making temporary strings.</summary>
public static class StringBuilderExtensions
{
    private const string ms_digits = "0123456789ABCDEF";
    private const int ms_default_decimal_places = 5;
    private const char ms_default_pad_char = '0';

    // The largest float has 39 integral digits; one more place holds the decimal point.
    private const int LongestFloatBeforeDecimals = 40;
    private const int StackBufferLength = 64;
    private const int MostRoundedPlaces = 15;

    /// <summary>Appends <paramref name="value"/> in a base from 2 to 16, filled on the left to a width.</summary>
    public static StringBuilder Concat(
        this StringBuilder builder, uint value, int padAmount = 0, char padChar = ms_default_pad_char, int radix = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(radix, 2);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(radix, ms_digits.Length);

        var digitCount = 1;
        for (var rest = value / (uint)radix; rest > 0; rest /= (uint)radix)
            digitCount++;

        builder.Append(padChar, Math.Max(padAmount, digitCount));
        for (var place = 1; place <= digitCount; place++)
        {
            (value, var digit) = Math.DivRem(value, (uint)radix);
            builder[^place] = ms_digits[(int)digit];
        }

        return builder;
    }

    /// <summary>Appends the sign and then the magnitude; the sign does not count towards the width.</summary>
    public static StringBuilder Concat(
        this StringBuilder builder, int value, int padAmount = 0, char padChar = ms_default_pad_char, int radix = 10)
    {
        if (value < 0)
            builder.Append('-');

        // Widened first: the magnitude of the smallest int does not fit an int.
        return builder.Concat((uint)Math.Abs((long)value), padAmount, padChar, radix);
    }

    /// <summary>Appends <paramref name="value"/> in fixed-point notation; the width is the integral part's.</summary>
    public static StringBuilder Concat(
        this StringBuilder builder,
        float value,
        int decimalPlaces = ms_default_decimal_places,
        int padAmount = 0,
        char padChar = ms_default_pad_char)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimalPlaces);
        if (!float.IsFinite(value))
            return builder.Append(CultureInfo.InvariantCulture, $"{value}");

        // Left to the formatter, a half would go to the even neighbour.
        var rounded = decimalPlaces <= MostRoundedPlaces
            ? Math.Round(value, decimalPlaces, MidpointRounding.AwayFromZero)
            : value;
        if (rounded < 0)
            builder.Append('-');

        Span<char> format = stackalloc char[StackBufferLength];
        format.TryWrite(CultureInfo.InvariantCulture, $"F{decimalPlaces}", out var formatLength);

        var longest = LongestFloatBeforeDecimals + decimalPlaces;
        var text = longest <= StackBufferLength ? stackalloc char[StackBufferLength] : new char[longest];
        Math.Abs(rounded).TryFormat(text, out var length, format[..formatLength], CultureInfo.InvariantCulture);

        var integralDigits = decimalPlaces == 0 ? length : length - decimalPlaces - 1;
        return builder.Append(padChar, Math.Max(0, padAmount - integralDigits)).Append(text[..length]);
    }

    /// <inheritdoc cref="ConcatFormat{T0, T1, T2, T3}"/>
    public static StringBuilder ConcatFormat<T0>(this StringBuilder builder, string format, T0 arg0) =>
        builder.ConcatFormat(format, arg0, 0, 0, 0);

    /// <inheritdoc cref="ConcatFormat{T0, T1, T2, T3}"/>
    public static StringBuilder ConcatFormat<T0, T1>(this StringBuilder builder, string format, T0 arg0, T1 arg1) =>
        builder.ConcatFormat(format, arg0, arg1, 0, 0);

    /// <inheritdoc cref="ConcatFormat{T0, T1, T2, T3}"/>
    public static StringBuilder ConcatFormat<T0, T1, T2>(
        this StringBuilder builder, string format, T0 arg0, T1 arg1, T2 arg2) =>
        builder.ConcatFormat(format, arg0, arg1, arg2, 0);

    /// <summary>
    /// Appends <paramref name="format"/> with placeholders such as {0}, {1:D2}, {2:X4} and {3:00.0} replaced.
    /// Integers, floats and strings are written; arguments of other types are left out.
    /// </summary>
    public static StringBuilder ConcatFormat<T0, T1, T2, T3>(
        this StringBuilder builder, string format, T0 arg0, T1 arg1, T2 arg2, T3 arg3)
    {
        var rest = format.AsSpan();
        while (rest.IndexOf('{') is >= 0 and var open)
        {
            builder.Append(rest[..open]);
            rest = rest[open..];
            if (rest is [_, '{', .. var afterEscape])
            {
                builder.Append('{');
                rest = afterEscape;
                continue;
            }

            // A placeholder that is never closed stays in the text, where a translator will notice it.
            if (rest is not [_, var index, .. var tail] || tail.IndexOf('}') is not (>= 0 and var close))
                break;

            var options = NumberOptions.Parse(tail[..close]);
            _ = index switch
            {
                '0' => builder.ConcatArgument(arg0, options),
                '1' => builder.ConcatArgument(arg1, options),
                '2' => builder.ConcatArgument(arg2, options),
                '3' => builder.ConcatArgument(arg3, options),
                _ => builder,
            };
            rest = tail[(close + 1)..];
        }

        return builder.Append(rest);
    }

    // Type patterns would box a number until the runtime has optimised the method; these tests never do.
    private static StringBuilder ConcatArgument<T>(this StringBuilder builder, T value, NumberOptions options)
    {
        var (width, radix, decimalPlaces) = options;
        if (typeof(T) == typeof(int))
            return builder.Concat(Unsafe.As<T, int>(ref value), width, radix: radix);
        if (typeof(T) == typeof(uint))
            return builder.Concat(Unsafe.As<T, uint>(ref value), width, radix: radix);
        if (typeof(T) == typeof(long))
            return builder.Concat(checked((int)Unsafe.As<T, long>(ref value)), width, radix: radix);
        if (typeof(T) == typeof(float))
            return builder.Concat(Unsafe.As<T, float>(ref value), decimalPlaces, width);
        return builder.Append(value as string);
    }

    private readonly record struct NumberOptions(int MinimumDigits, int Radix, int DecimalPlaces)
    {
        /// <summary>Reads what stands between a placeholder's index and its closing brace.</summary>
        public static NumberOptions Parse(ReadOnlySpan<char> text)
        {
            var options = new NumberOptions(0, 10, ms_default_decimal_places);
            if (text is not [':', .. var specifier])
                return options;

            options = options with { MinimumDigits = CountLeadingZeros(specifier) };
            specifier = specifier[options.MinimumDigits..];
            if (specifier is ['X', ..])
                options = options with { Radix = 16 };

            return specifier switch
            {
                ['X' or 'D', >= '0' and <= '9' and var digit, ..] => options with { MinimumDigits = digit - '0' },
                ['.', .. var decimals] => options with { DecimalPlaces = CountLeadingZeros(decimals) },
                _ => options,
            };
        }

        private static int CountLeadingZeros(ReadOnlySpan<char> text) => text.Length - text.TrimStart('0').Length;
    }
}
