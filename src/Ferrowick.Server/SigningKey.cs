using Newtonsoft.Json.Linq;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;

namespace Ferrowick.Server;

/// <summary>Sets the signing key in a process that has no client to do so.</summary>
public static class SigningKey
{
    /// <summary>Takes the key from the environment, or else from the configuration beside the executable.</summary>
    /// <exception cref="ContentException">The configuration is missing or broken.</exception>
    /// <exception cref="FormatException">The key is unusable.</exception>
    public static void ApplyConfigured()
    {
        var path = Path.Combine(GameContent.DefaultDirectory, "config.json");
        AuthKeySetting.Apply(ContentFile.Read(path, json => (string?)JObject.Parse(json)["AuthKey"]));
    }
}
