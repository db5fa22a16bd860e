/*
 * Checks how MessageCoder signs binary messages and text, and how AuthKeySetting chooses the key
 * it signs with. A binary message is a 16-byte signature followed by its payload; signed text
 * carries its signature after the last colon. The key and the environment variable belong to the
 * whole process, so the class joins the collection that runs alone. xUnit makes a new instance for
 * each case: the constructor sets the known key before the test, and Dispose puts the variable
 * back after it.
 */
using System.Buffers;
using VarnokLib.ServerShared;

namespace Varnok.Shared.Tests.Records;

[Collection(nameof(ProcessWideState))]
public sealed class SigningTests : IDisposable
{
    /// <summary>
    /// Has the 32 hexadecimal digits that AuthKeySetting demands, with letters in both cases.
    /// </summary>
    private const string Key = "000102030405060708090a0B0C0D0E0F";

    /// <summary>
    /// Read by the field initialiser, before a test can change the variable. Null means that it was
    /// not set, and writing null back removes it again.
    /// </summary>
    private readonly string? _originalVariable = Environment.GetEnvironmentVariable(AuthKeySetting.EnvironmentVariable);

    public SigningTests() => MessageCoder.AuthKey = Key;

    public void Dispose() => SetVariable(_originalVariable);

    /// <summary>
    /// The expected signatures are fixed values for Key, so a change of algorithm or of key
    /// handling shows up even if signing and checking still agree with each other.
    /// </summary>
    [Theory]
    [InlineData("", "1ac1ef01e96caf1be0d329331a4fc2a8")]
    [InlineData("'abc'", "229a9e769d057cb25f192c33c9be5bc0")]
    public void SignatureCoversKeyAndPayload(string payload, string signature)
    {
        var signed = MessageCoder.AddSignature(Wire.Bytes(payload));

        Assert.Equal(Wire.Bytes(signature + payload), signed);
        Assert.True(MessageCoder.CheckSignature(signed));
        Assert.Equal(Wire.Bytes(payload), MessageCoder.GetData(signed));
        // Dropping the last byte shortens 'abc' to 'ab', but for the empty payload it cuts into
        // the signature and leaves 15 bytes.
        Assert.False(MessageCoder.CheckSignature(signed[..^1]));
        // Fifteen bytes cannot hold a signature, and GetData must answer with an empty array
        // instead of throwing.
        Assert.Empty(MessageCoder.GetData(signed[..15]));
        for (var changed = 0; changed < signed.Length; changed++)
        {
            // A fresh copy for each pass keeps the forgery to one flipped bit. The loop covers the
            // signature as well as the payload: 19 positions for 'abc', 16 for the empty one.
            byte[] forged = [.. signed];
            forged[changed] ^= 1;
            Assert.False(MessageCoder.CheckSignature(forged));
        }
    }

    [Fact]
    public void ABodyInPiecesIsCheckedAsTheSameBodyWhole()
    {
        var signed = MessageCoder.AddSignature(Wire.Bytes("'a body that arrives in pieces'"));
        // The message has 16 + 29 = 45 bytes. Cuts 0 and 45 leave one piece empty, cuts 1 to 15
        // divide the signature itself, and cut 16 falls exactly between signature and body.
        for (var cut = 0; cut <= signed.Length; cut++)
        {
            Assert.True(MessageCoder.CheckSignature(InTwo(signed, cut)));
            // The shortened message has 44 bytes, so cut 45 is lowered to 44; slicing beyond the
            // end would throw.
            Assert.False(MessageCoder.CheckSignature(InTwo(signed[..^1], Math.Min(cut, signed.Length - 1))));
            byte[] forged = [.. signed];
            // Flips the first byte after the cut. At cut 45 there is none, and the remainder wraps
            // round to byte 0.
            forged[cut % signed.Length] ^= 1;
            Assert.False(MessageCoder.CheckSignature(InTwo(forged, cut)));
        }
    }

    /// <summary>
    /// "ä:b" keeps its own colon because only the last one separates the signature. Signature
    /// digits must be lower case, yet the text before the colon is handed out even when the check
    /// fails; without a colon, or for null, it is empty.
    /// </summary>
    [Theory]
    [InlineData(":a577167f1400d6c61393f30e8c243106", true, "")]
    [InlineData("ä:b:b3b32298d2c62bcb90d60a89990ab02a", true, "ä:b")]
    [InlineData("ä:b:B3B32298D2C62BCB90D60A89990AB02A", false, "ä:b")]
    [InlineData("ä:c:b3b32298d2c62bcb90d60a89990ab02a", false, "ä:c")]
    [InlineData("no colon", false, "")]
    [InlineData(null, false, "")]
    public void SignedTextIsSplitAtItsLastColon(string? text, bool valid, string original)
    {
        Assert.Equal(valid, MessageCoder.CheckStringSignature(text, out var found));
        Assert.Equal(original, found);
        // Signing the extracted text again must rebuild the input exactly when the input was
        // valid, which ties SignString to CheckStringSignature.
        Assert.Equal(valid, MessageCoder.SignString(original) == text);
    }

    [Fact]
    public void KeyFromTheEnvironmentReplacesTheConfiguredOne()
    {
        // With an empty payload the message is nothing but the signature, so the key alone decides
        // the checks below.
        var signedWithKey = MessageCoder.AddSignature([]);
        var otherKey = new string('7', 32);

        // Without the variable, Apply takes the key it is given, and the earlier signature no
        // longer matches. Once the variable holds Key, the same call with the same argument must
        // restore the match.
        SetVariable(null);
        AuthKeySetting.Apply(otherKey);
        Assert.False(MessageCoder.CheckSignature(signedWithKey));

        SetVariable(Key);
        AuthKeySetting.Apply(otherKey);
        Assert.True(MessageCoder.CheckSignature(signedWithKey));
    }

    /// <summary>
    /// The first key has seven digits, the second an even but too small number, and the third ends
    /// in g, which is no hexadecimal digit. All three begin with c0ffee so that one search can find
    /// a leak of any of them.
    /// </summary>
    [Theory]
    [InlineData("c0ffee1", "The binary key cannot have an odd number of digits")]
    [InlineData("c0ffee", "32 hexadecimal digits")]
    [InlineData("c0ffee0000000000000000000000000g", "32 hexadecimal digits")]
    public void BadKeyIsRefusedWithoutBeingShown(string key, string reason)
    {
        SetVariable(key);
        // The argument is a good key, so the exception shows that a bad variable is not passed
        // over in favour of the configured key.
        var error = Assert.Throws<FormatException>(() => AuthKeySetting.Apply(Key));

        Assert.StartsWith("FERROWICK_AUTH_KEY", error.Message);
        Assert.Contains(reason, error.Message);
        // ToString also includes inner exceptions, where the text of a parsing error could
        // otherwise repeat the key.
        Assert.DoesNotContain("c0ffee", error.ToString());
    }

    [Fact]
    public void TextConversionsAreExact()
    {
        // GetBytes gives UTF-16 with the low byte first and keeps the lone surrogate d800 as 00
        // d8; Encoding.Unicode would put the replacement character there.
        Assert.Equal([0x41, 0x00, 0x00, 0xd8], StringUtils.GetBytes("A\ud800"));
        Assert.Equal([0x0a, 0xff], StringUtils.HexToBytes("0A-ff"));
        Assert.Throws<FormatException>(() => StringUtils.HexToBytes("ABC"));
    }

    private static void SetVariable(string? key) =>
        Environment.SetEnvironmentVariable(AuthKeySetting.EnvironmentVariable, key);

    /// <summary>
    /// Presents the array as two linked segments without copying it. The cut must lie between 0 and
    /// the array's length, both included.
    /// </summary>
    private static ReadOnlySequence<byte> InTwo(byte[] bytes, int cut)
    {
        var first = new Piece(bytes.AsMemory(..cut));
        var second = first.Append(bytes.AsMemory(cut..));
        return new ReadOnlySequence<byte>(first, 0, second, second.Memory.Length);
    }

    private sealed class Piece : ReadOnlySequenceSegment<byte>
    {
        public Piece(ReadOnlyMemory<byte> memory) => Memory = memory;

        public Piece Append(ReadOnlyMemory<byte> memory)
        {
            // RunningIndex counts the bytes before a segment, and the sequence derives its length
            // from it: after a cut at 16 of 45 bytes, the second piece starts at 16 and holds 29.
            // The names to the right of the equals sign refer to this piece, not to the new one.
            var next = new Piece(memory) { RunningIndex = RunningIndex + Memory.Length };
            Next = next;
            return next;
        }
    }
}
