using System.Text;
using System.Text.RegularExpressions;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Records;

/// <summary>Literal bytes in a form that can be read, and comparison with them.</summary>
internal static partial class Wire
{
    /// <summary>Reads hexadecimal digits, 'text' as UTF-8, and {Record} as that row of the layouts.</summary>
    public static byte[] Bytes(string notation) =>
        Convert.FromHexString(Shorthand().Replace(notation, Expand).Replace(" ", ""));

    public static T? Read<T>(string notation) => Serializer.Deserialize<T>(Bytes(notation));

    /// <summary>Asserts what the facade writes for a value, as the value's run-time type.</summary>
    public static void AssertWritten(string expected, object value) =>
        Assert.Equal(Convert.ToHexString(Bytes(expected)), Convert.ToHexString(Serializer.Serialize((dynamic)value)));

    private static string Expand(Match match) => Convert.ToHexString(match.Groups["text"].Success
        ? Encoding.UTF8.GetBytes(match.Groups["text"].Value)
        : Bytes(Layouts.All.Single(layout => layout.Record.Name == match.Groups["record"].Value).Bytes));

    [GeneratedRegex(@"'(?<text>[^']*)'|\{(?<record>\w+)\}")]
    private static partial Regex Shorthand();
}
