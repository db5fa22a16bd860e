using System.Text;
using Newtonsoft.Json;
using S;

namespace ServerShared.Messaging;

/// <summary>Packs a localized message into an inbox message, and unpacks it again.</summary>
public static class LocalizedMessageHelper
{
    public static ServerMessage ToServerMessage(LocalizedMessage message) => new()
    {
        MessageType = nameof(LocalizedMessage),
        Data = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(message)),
    };

    /// <summary>Reads the body whatever its message type says; the JSON text <c>null</c> gives null.</summary>
    public static LocalizedMessage? FromServerMessage(ServerMessage message)
    {
        var json = Encoding.UTF8.GetString(message.Data ?? []);
        return string.IsNullOrWhiteSpace(json)
            ? throw new JsonSerializationException("The message has no body.")
            : JsonConvert.DeserializeObject<LocalizedMessage>(json);
    }
}
