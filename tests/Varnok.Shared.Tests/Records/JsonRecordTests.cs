/*
 * Covers the records that travel as JSON text: LocalizedMessage, packed into and out of a server
 * message, and the purchase receipt, parsed from a store's JSON. Both must ignore or refuse the
 * right things.
 */
using System.Text;
using Newtonsoft.Json;
using S;
using ServerShared.Messaging;

namespace Varnok.Shared.Tests.Records;

public sealed class JsonRecordTests
{
    [Fact]
    public void LocalizedMessageTravelsAsCompactJson()
    {
        const string json = """{"Id":5,"DeliveryDate":"2020-01-31T12:00:00Z","WelcomeMessage":false,"Message":"""
            + """[{"Locale":37,"Title":"Hoş","Text":null}],"ChestRewards":null,"""
            + """ "CustomRewards":[{"Id":"gem","Amount":2}]}""";
        var message = new LocalizedMessage
        {
            Id = 5,
            DeliveryDate = new DateTime(2020, 1, 31, 12, 0, 0, DateTimeKind.Utc),
            Message = [new() { Locale = TesselSystemLanguage.Turkish, Title = "Hoş" }],
            CustomRewards = [new() { Id = "gem", Amount = 2 }],
        };

        var packed = LocalizedMessageHelper.ToServerMessage(message);
        var unpacked = LocalizedMessageHelper.FromServerMessage(packed);

        Assert.Equal("LocalizedMessage", packed.MessageType);
        // A raw string cannot begin with a quote, so the last piece of json starts with a space
        // that is removed here. The values must therefore contain no spaces.
        Assert.Equal(Encoding.UTF8.GetBytes(json.Replace(" ", "")), packed.Data);
        // Compares member by member, because the next line shows that equality and hash code go by
        // Id and ignore the date, texts and rewards.
        Assert.Equivalent(message, unpacked);
        Assert.Contains(unpacked, new HashSet<LocalizedMessage?> { new() { Id = 5 } });
        Assert.Null(LocalizedMessageHelper.FromServerMessage(new() { Data = Wire.Bytes("'null'") }));
    }

    /// <summary>
    /// Store and TransactionID fill the first two slots, the absent properties become nil, and
    /// Other is dropped although it holds an array.
    /// </summary>
    [Fact]
    public void ReceiptTakesTheKnownPropertiesOfAStoresJson() => Wire.AssertWritten(
        "94 a4'fake' a1'7' c0 c0",
        TesselPurchaseReceipt.FromString("""{"Store":"fake","TransactionID":"7","Other":[1]}"""));

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{")]
    public void TextThatIsNoJsonObjectIsRefused(string text)
    {
        // ThrowsAny also accepts exceptions derived from JsonException, so a syntax error and a
        // wrong kind of value both pass.
        Assert.ThrowsAny<JsonException>(() => TesselPurchaseReceipt.FromString(text));
        Assert.ThrowsAny<JsonException>(() =>
            LocalizedMessageHelper.FromServerMessage(new() { Data = Encoding.UTF8.GetBytes(text) }));
    }
}
