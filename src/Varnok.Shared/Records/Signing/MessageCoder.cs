using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace VarnokLib.ServerShared;

/// <summary>Signs request bodies and stored data with the key that client and server share.</summary>
public static class MessageCoder
{
    public const int SignatureLength = 16;

    private const int KeyDigits = 32;

    private static string? _authKey;

    /// <summary>The key, as 32 hexadecimal digits. It is a secret: no message or log may contain it.</summary>
    public static string AuthKey
    {
        internal get => _authKey ?? throw new InvalidOperationException(
            $"No signing key is set; call {nameof(AuthKeySetting)}.{nameof(AuthKeySetting.Apply)} at start-up.");
        set
        {
            if (value.Length % 2 != 0)
                throw new ArgumentException("The binary key cannot have an odd number of digits.");
            if (value.Length != KeyDigits || !value.All(char.IsAsciiHexDigit))
                throw new ArgumentException($"The binary key must have {KeyDigits} hexadecimal digits.");
            _authKey = value;
        }
    }

    /// <summary>The signature followed by the data.</summary>
    public static byte[] AddSignature(byte[] data) => [.. SignatureOf(data), .. data];

    public static bool CheckSignature(byte[] signedData) => CheckSignature(new ReadOnlySequence<byte>(signedData));

    /// <inheritdoc cref="CheckSignature(byte[])"/>
    /// <remarks>For a body that is still in the buffers that it was received in.</remarks>
    public static bool CheckSignature(ReadOnlySequence<byte> signedData)
    {
        if (signedData.Length < SignatureLength)
            return false;

        Span<byte> signature = stackalloc byte[SignatureLength];
        signedData.Slice(0, SignatureLength).CopyTo(signature);
        using var digest = StartSignature();
        foreach (var segment in signedData.Slice(SignatureLength))
            digest.AppendData(segment.Span);
        return CryptographicOperations.FixedTimeEquals(signature, digest.GetHashAndReset());
    }

    /// <summary>What follows the signature, which is not checked here.</summary>
    public static byte[] GetData(byte[] signedData) =>
        signedData.Length > SignatureLength ? signedData[SignatureLength..] : [];

    /// <summary>The text followed by a colon and its signature.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? SignString(string? str) => str is null ? null : $"{str}:{SignatureOf(str)}";

    /// <summary>Checks a signed text, and gives what precedes its last colon even if the check fails.</summary>
    public static bool CheckStringSignature(string? str, out string originalString)
    {
        originalString = "";
        if (str?.LastIndexOf(':') is not (>= 0 and var colon))
            return false;

        originalString = str[..colon];
        return str[(colon + 1)..] == SignatureOf(originalString);
    }

    private static byte[] SignatureOf(ReadOnlySpan<byte> payload)
    {
        using var digest = StartSignature();
        digest.AppendData(payload);
        return digest.GetHashAndReset();
    }

    private static IncrementalHash StartSignature()
    {
        var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        digest.AppendData(Convert.FromHexString(AuthKey));
        return digest;
    }

    private static string SignatureOf(string text) => Md5.MD5string(Encoding.UTF8.GetBytes(text + AuthKey));
}
