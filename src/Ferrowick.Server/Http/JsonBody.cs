using System.Text;
using Newtonsoft.Json;

namespace Ferrowick.Server.Http;

/// <summary>The bodies of the unsigned endpoints: JSON in UTF-8.</summary>
internal static class JsonBody
{
    /// <exception cref="JsonException">The body is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(byte[] body) where T : class =>
        JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(body))
        ?? throw new JsonSerializationException("The body is empty.");

    public static byte[] Write(object value) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(value));
}
