using System.Buffers.Binary;

namespace VarnokLib.ServerShared;

/// <summary>Conversions between texts and bytes that client and server must make alike.</summary>
public static class StringUtils
{
    /// <summary>The UTF-16 code units, low byte first. Unlike an encoding, it keeps unpaired surrogates.</summary>
    public static byte[] GetBytes(string str)
    {
        var bytes = new byte[str.Length * sizeof(char)];
        for (var index = 0; index < str.Length; index++)
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(index * sizeof(char)), str[index]);
        return bytes;
    }

    /// <summary>Reads pairs of hexadecimal digits in either case, ignoring dashes.</summary>
    public static byte[] HexToBytes(string hex) => Convert.FromHexString(hex.Replace("-", ""));

    public static string ArrayToHex(byte[] data) => Convert.ToHexStringLower(data);
}
