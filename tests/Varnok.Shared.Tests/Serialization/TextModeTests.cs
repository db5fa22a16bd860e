/*
 * Exercises the serializer's JSON mode: embedded commands, module maps, type tags and input that
 * must be refused. The mode is process-wide state, so the constructor switches it on and Dispose
 * switches binary mode back on around each test case. Membership in the ProcessWideState
 * collection keeps these tests from running in parallel with the others in it. Most reads go
 * through Read or ReadModules, and AssertFails pins the exact error text.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using S;
using Varnok.Shared.Tests.Records;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Serialization;

[Collection(nameof(ProcessWideState))]
public sealed class TextModeTests : IDisposable
{
    private const string Generic = "System.Collections.Generic";

    public TextModeTests() => Serializer.SetTextMode();

    public void Dispose() => Serializer.SetBinaryMode();

    [Fact]
    public void CommandIsEmbeddedAsJsonOnlyInTextMode()
    {
        // The name looks like a date because Json.NET by default parses such strings into dates,
        // and a pass through a date could change the offset or the format.
        var command = new MainModule_RegisterDailyResult { result = 3, name = "2020-01-31T12:00:00+03:00" };
        var bytes = Serializer.Serialize(new CommandContainer { CommandData = Serializer.Serialize(command) });

        Assert.Equal(
            """
            {
              "CommandId": 0,
              "DebugInfo": null,
              "CommandData": {
                "result": 3,
                "name": "2020-01-31T12:00:00+03:00"
              }
            }
            """,
            Encoding.UTF8.GetString(bytes).ReplaceLineEndings("\n"));
        // The embedded object comes back as compact JSON bytes, without the indentation it had
        // inside the container.
        Assert.Equal(
            Wire.Bytes("""'{"result":3,"name":"2020-01-31T12:00:00+03:00"}'"""),
            Serializer.Deserialize<CommandContainer>(bytes)!.CommandData);
        // A base64 string is the form for binary mode, so text mode refuses it where an object
        // belongs.
        AssertFails("Unexpected token!", () => Read<CommandContainer>("""{"CommandData":"kA=="}"""));

        // The same property now becomes base64: the single byte 0x90 is written as kA==. Dispose
        // sets this mode once more, which changes nothing.
        Serializer.SetBinaryMode();
        Assert.Contains("\"kA==\"", JsonConvert.SerializeObject(new CommandContainer { CommandData = [0x90] }));
    }

    /// <summary>
    /// An empty array counts as an empty map and is written back as an object, null stays null, and
    /// the modules keep their order, B before A.
    /// </summary>
    [Theory]
    [InlineData("""{"B":{"Energy":1},"A":{}}""", """{"B":{"Energy":1},"A":{}}""")]
    [InlineData("[]", "{}")]
    [InlineData("null", "null")]
    public void ModuleMapIsReadAndWrittenAsNestedObjects(string json, string written) =>
        Assert.Equal(written, JsonConvert.SerializeObject(ReadModules(json), new UserProfileModulesConverter()));

    /// <summary>
    /// The third case ends before its closing brace. A repeated key is an error too, rather than
    /// the last value silently winning.
    /// </summary>
    [Theory]
    [InlineData("[1]", "Non-empty JSON array does not make a valid Dictionary!")]
    [InlineData("""{"A":1}""", "Unexpected token!")]
    [InlineData("""{"A":{}""", "Unexpected token!")]
    [InlineData("7", "Unexpected token!")]
    [InlineData("""{"A":{},"A":{}}""", "The module 'A' appears twice.")]
    public void MalformedModuleMapIsRefused(string json, string message) =>
        AssertFails(message, () => ReadModules(json));

    [Fact]
    public void TagsLeadToOwnTypesAndCollectionsOfThem()
    {
        object[] values =
        [
            new UsePromo { Promo = "x" },
            new UsePromo[] { new() },
            new List<UsePromo> { new() },
            new SortedDictionary<string, List<ResponseCode>> { ["a"] = [ResponseCode.OK] },
        ];

        var read = Serializer.Deserialize<object[]>(Serializer.Serialize(values))!;

        // The runtime types show that the tags were followed; the contents are compared for the
        // first value only.
        Assert.Equal(values.Select(value => value.GetType()), read.Select(value => value.GetType()));
        Assert.Equivalent(values[0], read[0]);
    }

    /// <summary>
    /// The refused type appears bare, as an array element, under an assembly that does not hold it,
    /// and as a generic argument. The Lazy case turns this round: its argument is acceptable but
    /// the outer type is not.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.IO.FileInfo[], System.Private.CoreLib")]
    [InlineData("System.IO.FileInfo, Varnok.Shared")]
    [InlineData("S.UsePromo, Varnok.Missing")]
    [InlineData($"{Generic}.List`1[[System.IO.FileInfo, System.Private.CoreLib]], System.Private.CoreLib")]
    [InlineData($"{Generic}.Dictionary`2[[System.IO.FileInfo],[S.UsePromo, Varnok.Shared]], System.Private.CoreLib")]
    [InlineData("System.Lazy`1[[S.UsePromo, Varnok.Shared]], System.Private.CoreLib")]
    public void AnyOtherTagIsAnError(string tag)
    {
        var error = Assert.Throws<JsonSerializationException>(() => Read<object>($$"""{"$type":"{{tag}}"}"""));
        Assert.StartsWith("Error resolving type", error.Message);
    }

    [Fact]
    public void EndlessNestingIsAnErrorNotAStackOverflow()
    {
        // A stack overflow would end the whole test process and cannot be caught, so the reader
        // has to give up with an exception at some depth, for typed and untyped targets alike.
        var nested = string.Concat(Enumerable.Repeat("""{"CommandData":""", 100_000));
        Assert.ThrowsAny<JsonException>(() => Read<CommandContainer>(nested));
        Assert.ThrowsAny<JsonException>(() => Read<JToken>(nested));
    }

    private static T? Read<T>(string json) => Serializer.Deserialize<T>(Encoding.UTF8.GetBytes(json));

    private static Dictionary<string, byte[]>? ReadModules(string json) =>
        JsonConvert.DeserializeObject<Dictionary<string, byte[]>>(json, new UserProfileModulesConverter());

    /// <summary>
    /// Assert.Throws wants exactly this exception type, so a JsonReaderException would not pass.
    /// </summary>
    private static void AssertFails(string message, Action read) =>
        Assert.Equal(message, Assert.Throws<JsonSerializationException>(read).Message);
}
