using System.Security.Cryptography;

namespace VarnokLib.ServerShared;

/// <summary>The MD5 digest, on which the protocol's signatures are built.</summary>
public static class Md5
{
    public static byte[] MD5byteArray(byte[] data) => MD5.HashData(data);

    /// <summary>The digest as 32 lower-case hexadecimal digits.</summary>
    public static string MD5string(byte[] data) => StringUtils.ArrayToHex(MD5byteArray(data));
}
