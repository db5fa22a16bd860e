namespace VarnokLib.ServerShared;

/// <summary>Chooses the signing key at start-up, in the same way for the game and the server.</summary>
public static class AuthKeySetting
{
    public const string EnvironmentVariable = "FERROWICK_AUTH_KEY";

    /// <summary>Sets the key from the environment if it has one, and from the configuration otherwise.</summary>
    /// <exception cref="FormatException">The key is unusable. The message names only its source.</exception>
    public static void Apply(string? configuredKey)
    {
        var (key, source) = Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } environmentKey
            ? (environmentKey, EnvironmentVariable)
            : (configuredKey ?? "", "\"AuthKey\" in the configuration");
        try
        {
            MessageCoder.AuthKey = key;
        }
        catch (ArgumentException error)
        {
            throw new FormatException($"{source}: {error.Message}", error);
        }
    }
}
