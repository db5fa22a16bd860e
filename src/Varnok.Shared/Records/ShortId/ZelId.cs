using MessagePack;
using ServerShared.Sources.Numeric;

namespace S;

/// <summary>A player's number in a form that is easy to read out: six base-36 digits, such as ABC-DEF.</summary>
[MessagePackObject, MessagePackFormatter(typeof(ZelIdFormatter))]
public struct ZelId : IEquatable<ZelId>
{
    public const int MaxDigits = 6;

    private const string _alph = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const uint _radix = 36;
    private const int DashPosition = 3;

    public static readonly ZelId MaxValue = new(2_176_782_335);
    public static readonly ZelId MinValue = new(0);
    public static readonly ZelId Zero = new(0);

    private static readonly uint[] _offsetsNormal = [0, 0, 0, 0, 0, 0];

    // Everyone who exchanges mixed ids must use these values.
    private static readonly uint[] _offsetsMixed = [15, 27, 32, 7, 19, 12];
    private static uint[] _offsets = _offsetsNormal;

    private readonly uint _data;
    private string? _stringValue;

    public ZelId(uint number) => _data = number;

    /// <summary>Parses six digits in either case, with or without the dash.</summary>
    /// <exception cref="FormatException">The text is not a short id.</exception>
    public ZelId(string text)
    {
        var digits = text.ToUpperInvariant();
        if (digits.Length == MaxDigits + 1 && digits[DashPosition] == '-')
            digits = digits.Remove(DashPosition, 1);
        if (digits.Length != MaxDigits)
            throw new FormatException("Unsupported format");

        var weight = 1u;
        for (var position = MaxDigits - 1; position >= 0; position--)
        {
            var digit = _alph.IndexOf(digits[position]);
            if (digit < 0)
                throw new FormatException($"Unsupported symbol at {position} in : '{digits}'");
            _data += ((uint)digit + _radix - _offsets[position]) % _radix * weight;
            weight *= _radix;
        }

        _stringValue = digits.Insert(DashPosition, "-");
    }

    /// <summary>The mode of the whole process, meant to be set once before any id is formatted.</summary>
    public static ZelIdMode Mode
    {
        get => _offsets == _offsetsNormal ? ZelIdMode.Default : ZelIdMode.Mixed;
        set => _offsets = value == ZelIdMode.Default ? _offsetsNormal : _offsetsMixed;
    }

    public static explicit operator uint(ZelId id) => id._data;

    public static explicit operator string(ZelId id) => id.ToString();

    public static bool operator ==(ZelId left, ZelId right) => left.Equals(right);

    public static bool operator !=(ZelId left, ZelId right) => !left.Equals(right);

    public static bool TryParse(string? text, out ZelId id)
    {
        id = default;
        if (text is null)
            return false;

        try
        {
            id = new ZelId(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <exception cref="IndexOutOfRangeException">The number is above <see cref="MaxValue"/>.</exception>
    public override string ToString() => _stringValue ??= Format(_data);

    public readonly bool Equals(ZelId other) => _data == other._data;

    public override readonly bool Equals(object? obj) => obj is ZelId other && Equals(other);

    public override readonly int GetHashCode() => (int)_data;

    private static string Format(uint number)
    {
        var digits = new char[MaxDigits];
        for (var position = MaxDigits - 1; position >= 0 || number > 0; position--)
        {
            digits[position] = _alph[(int)((number % _radix + _offsets[position]) % _radix)];
            number /= _radix;
        }

        return new string(digits).Insert(DashPosition, "-");
    }
}
