using Newtonsoft.Json;
using Varnok.Shared.Serialization;

namespace VarnokLib.ServerShared;

/// <summary>Reads a definitions page, in which a spreadsheet may have left any cell empty or as text.</summary>
public static class DefsParser
{
    /// <summary>Sets the members that the page names on the target; a list has the rows appended.</summary>
    public static void PopulateObject(string json, object target) =>
        JsonConvert.PopulateObject(json, target, new JsonSerializerSettings
        {
            // A text that looks like a date would otherwise come back reformatted, in the machine's time zone.
            DateParseHandling = DateParseHandling.None,
            Converters =
            [
                new IntConverter(),
                new FloatConverter(),
                new EnumConverter(),
                new StringConverter(),
                new ArrayConverter<string>(),
                new ArrayConverter<float>(),
                new ArrayConverter<int>(),
            ],
        });
}
