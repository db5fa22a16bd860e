/*
 * Checks the text forms of ZelId and its two MessagePack forms. Text is six base-36 digits with a
 * dash in the middle, made and parsed according to the static ZelId.Mode. Tests rely on the
 * default mode unless they set another, so Dispose restores it after each case. The last test
 * compares the formatter used by the shared serializer with the one named by the type's own
 * attribute.
 */
using CsCheck;
using MessagePack;
using MessagePack.Resolvers;
using S;

namespace Varnok.Shared.Tests.Records;

public sealed class ZelIdTests : IDisposable
{
    public void Dispose() => ZelId.Mode = ZelIdMode.Default;

    /// <summary>
    /// The typed form may omit the dash and use lower case, but the text always comes back in
    /// capitals with the dash. 36 is the first number to need a second digit, "10", and 2176782335
    /// is 36 to the sixth minus 1, the largest that six digits can hold. The letter i is included
    /// because its capital depends on the culture's casing rules.
    /// </summary>
    [Theory]
    [InlineData(0u, "000-000", "000000")]
    [InlineData(18u, "000-00I", "000-00i")]
    [InlineData(36u, "000-010", "000010")]
    [InlineData(2176782335u, "ZZZ-ZZZ", "zzzzzz")]
    public void PlainTextIsTheNumberInBase36(uint number, string text, string typed) => Cultures.InEach(() =>
    {
        Assert.Equal(text, new ZelId(number).ToString());
        Assert.True(ZelId.TryParse(typed, out var parsed));
        // Converting the parsed id to a string must give the standard form, not the characters
        // that were typed.
        Assert.Equal((new ZelId(number), text), (parsed, (string)parsed));
    });

    /// <summary>
    /// "0000-00" has the right length but a misplaced dash. Positions count from 0 in the text as
    /// the message shows it, in capitals and without the dash. In the last row the slash at 4 is
    /// reported, not the space at 0.
    /// </summary>
    [Theory]
    [InlineData("0000-00", "Unsupported format")]
    [InlineData("", "Unsupported format")]
    [InlineData("ab!-def", "Unsupported symbol at 2 in : 'AB!DEF'")]
    [InlineData(" BCD/F", "Unsupported symbol at 4 in : ' BCD/F'")]
    public void BadTextIsRefused(string text, string message)
    {
        // The constructor and TryParse must refuse the same texts, one by throwing with a reason
        // and the other by returning false.
        Assert.Equal(message, Assert.Throws<FormatException>(() => new ZelId(text)).Message);
        Assert.False(ZelId.TryParse(text, out _));
    }

    [Fact]
    public void NumberAboveTheMaximumHasNoText() =>
        Assert.Throws<IndexOutOfRangeException>(() => new ZelId((uint)ZelId.MaxValue + 1).ToString());

    [Fact]
    public void MixedModeParsesWhatItFormatsAndATextOnceMadeStays()
    {
        ZelId.Mode = ZelIdMode.Mixed;
        // Tries random numbers over the whole range; each must survive being formatted and parsed
        // again in mixed mode.
        Gen.UInt[0, (uint)ZelId.MaxValue].Sample(number => (uint)new ZelId(new ZelId(number).ToString()) == number);

        // In default mode 35 would read "000-00Z". The first ToString fixes the mixed text, and
        // the id must keep it after the mode has changed.
        var id = new ZelId(35);
        Assert.Equal("FRW-7JB", id.ToString());
        ZelId.Mode = ZelIdMode.Default;
        Assert.Equal("FRW-7JB", id.ToString());
    }

    [Fact]
    public void RegistryDropsTheNumberWhileTheTypesOwnFormatterKeepsIt()
    {
        // The empty array agrees with the ZelId row of Layouts, which lists no members. Reading is
        // just as blind to content: the two elements of 92 01 02 are skipped and the result is
        // Zero.
        Wire.AssertWritten("90", new ZelId(300));
        Assert.Equal(ZelId.Zero, Wire.Read<ZelId>("92 01 02"));
        var error = Assert.Throws<MessagePackSerializationException>(() => Wire.Read<ZelId>("c0"));
        // The serializer wraps what a formatter throws, so the message has to be taken from the
        // innermost exception.
        Assert.Equal("typecode is null, struct not supported", error.GetBaseException().Message);

        // This resolver takes the formatter from the attribute on the type, which writes the
        // number itself: cd is a 16-bit unsigned integer and 012c is 300.
        var byAttribute = new MessagePackSerializerOptions(AttributeFormatterResolver.Instance);
        Assert.Equal(Wire.Bytes("cd012c"), MessagePackSerializer.Serialize(new ZelId(300), byAttribute));
        Assert.Equal(new ZelId(300), MessagePackSerializer.Deserialize<ZelId>(Wire.Bytes("cd012c"), byAttribute));
    }
}
