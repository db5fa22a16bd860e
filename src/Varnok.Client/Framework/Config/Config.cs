using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessel;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.SharedLogic;

namespace VarnokLib.ClientConfig;

/// <summary>The client's switches and addresses.</summary>
public class Config : DataAsset, IDependent
{
    /// <summary>Keeps the player's state on this device only; the game server is never asked.</summary>
    public bool UseLocalState = true;

    public bool IsInExperimentalGroup;

    /// <summary>Also writes each signed request body to a local file.</summary>
    public bool DebugWriteRequestsOnDisk;

    public bool UseJsonSerialization;

    /// <summary>Checks whether a batch is due after each command instead of once a frame.</summary>
    public bool DontPackMultipleCommands;

    /// <summary>The number of pending commands from which a batch is due.</summary>
    public int CommandsBatchSize = 1;

    /// <summary>The seconds that must pass between two syncs.</summary>
    public float CommandsSyncTimeout;

    /// <summary>Keeps unsent commands in local storage, so that play goes on without a connection.</summary>
    public bool EnableOfflineSharedLogic;

    public bool DontCheckDefinitionsEquality;
    public bool EnableMultiInstance;

    /// <summary>The game server's address; a request appends "/" and its method name.</summary>
    public string DynamicURL = "http://127.0.0.1:50626/api";

    /// <summary>The web host of the terms and the privacy policy. Empty opens the pages shipped as content.</summary>
    public string WebHostURL = "";

    /// <summary>The start of the overlay's address; the application's version and ".json" follow it directly.</summary>
    public string ConfigOverrideBaseURL = "http://127.0.0.1/config";

    public bool UseMatchmaker;
    public string MatchmakerURL = "http://127.0.0.1:8500";

    /// <summary>The build constants. Null until injection, and after it when they could not be read.</summary>
    public SharedConfig? SharedConfig;

    public string PhotonServerVersion = "1.0";
    public string PhotonPluginVersion = "v0.29.4";

    public List<PhotonServerDescription> PhotonServers =
    [
        new() { Name = "EU", Uri = "eu.ferrowick.example", Port = 5055 },
        new() { Name = "US", Uri = "us.ferrowick.example", Port = 5055 },
    ];

    /// <summary>The remote log client sends nothing unless this is set.</summary>
    public bool LogServerEnabled;

    /// <summary>The remote log service's address; the names of its endpoints follow it directly.</summary>
    public string LogServer = "";

    /// <summary>Sends the engine's own errors to the remote log too.</summary>
    public bool LogCollectTesselErrors;

    public string? AssetBundleUrl;
    public string? EditorAssetBundleUrl;
    public bool LoadBundlesFromFileSystem;
    public bool DontLoadAssetBundles;
    public bool LoadBundlesFromStreamingAssets;
    public int BundlesVersion;
    public string SupportEmail = "support@ferrowick.example";
    public bool FriendsServerEnabled;
    public string FriendsServerUrl = "tcp://127.0.0.1:9001";
    public bool ClansServerEnabled;
    public string ClansServerUrl = "tcp://127.0.0.1:10000";
    public bool UseTesselMicrophoneApi;
    public bool UseVoiceDetector;
    public string[] LoadBalancingIP = ["127.0.0.1"];

    /// <summary>The address of the social network's pictures; a player's escaped social id follows it.</summary>
    public string SocialPictureBaseURL = "https://social.ferrowick.example/";

    /// <summary>The key that signs requests and stored data. It is a secret: never log it.</summary>
    public string? AuthKey;

    /// <summary>A configuration with the given JSON files laid over the defaults, one after another.</summary>
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public static T FromFiles<T>(params IEnumerable<string> paths) where T : Config, new()
    {
        var config = new T();
        foreach (var path in paths)
        {
            try
            {
                config.MergeWith(File.ReadAllText(path));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
            {
                throw new ContentException(path, exception.Message, exception);
            }
        }

        return config;
    }

    public static void ParseError(Exception e, string configName) =>
        Log.Error($"Can't parse {configName} {e.Message}");

    /// <summary>Reads the build constants. When that fails, the earlier ones stay.</summary>
    public void OnInjected()
    {
        if (Resources.LoadText("sharedConfig") is not { } text)
        {
            Log.Error("sharedConfig.json not found in resources folder!");
            return;
        }

        Log.Info(text);
        try
        {
            SharedConfig = JObject.Parse(text).ToObject<SharedConfig>();
        }
        catch (Exception exception)
        {
            ParseError(exception, "sharedConfig.json");
        }
    }

    /// <summary>Replaces the fields that a JSON object names, lists as a whole, and ignores its other keys.</summary>
    /// <exception cref="JsonException">The text is no object or a value does not fit; no field has changed.</exception>
    public void MergeWith(string json)
    {
        var overlay = JObject.Parse(json);
        var changes = new List<(FieldInfo Field, object? Value)>();
        foreach (var field in GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (overlay.TryGetValue(field.Name, StringComparison.OrdinalIgnoreCase, out var token))
                changes.Add((field, ReadValue(token, field)));
        }

        foreach (var (field, value) in changes)
            field.SetValue(this, value);
    }

    private static object? ReadValue(JToken token, FieldInfo field)
    {
        object? value;
        try
        {
            value = token.ToObject(field.FieldType);
        }
        catch (Exception exception) when (exception is JsonException or SystemException)
        {
            throw Misfit();
        }

        var mayBeNull = new NullabilityInfoContext().Create(field).WriteState == NullabilityState.Nullable;
        return value is null && !mayBeNull ? throw Misfit() : value;

        // Names the setting but not its value, which may be a secret.
        JsonException Misfit() => new($"The value of \"{field.Name}\" does not fit that setting.");
    }
}
