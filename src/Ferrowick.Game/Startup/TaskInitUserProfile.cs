using Ferrowick.Game.Configuration;
using S;
using Tessel;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.SaveSystem;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogicBase;
using VarnokLib.SharedLogicClient;
using VarnokLib.TaskQueueLib;
using VarnokLib.UniversalSerializer;
using VarnokLib.Utils;

namespace Ferrowick.Game.Startup;

/// <summary>Gets the player's profile from the storage or the server, and builds the rules over it.</summary>
/// <param name="afterProfileRequest">Runs once the profile has been asked for, so that what comes next can be too.</param>
public sealed class TaskInitUserProfile(Action? afterProfileRequest = null) : Task
{
    private const float SettleSeconds = 0.1f;

    [Dependency] private Definitions _defs = null!;
    [Dependency] private FerrowickConfig _config = null!;
    [Dependency] private RequestQueue _requestQueue = null!;
    [Dependency] private UpdateProvider _updateProvider = null!;
    [Dependency] private IStorage _storage = null!;

    private byte[]? _localStateBytes;
    private byte[]? remoteStateBytes;
    private SharedLogicCore _sharedLogic = null!;

    public override void Run()
    {
        ContainerHolder.Container.BuildUp(this);
        var failureHandling = new SceneObject(nameof(RequestQueueEventProcessor));
        failureHandling.KeepAcrossScenes();

        // Play rides out an outage, but there is no play without a profile: until the login, the player is told.
        failureHandling.Add<ConcreteRequestQueueEventProcessor>().ShowsConnectionWarnings = true;

        if (_config.UseLocalState)
            StartLogic(ReadLocalProfile);
        else
        {
            _requestQueue.SendRequest("InitRequest", new Request { InitRequest = new() }, OnInitAnswered);
            afterProfileRequest?.Invoke();
        }
    }

    private static UserProfile Read(byte[]? bytes) => Serializer.Deserialize<UserProfile>(bytes!)!;

    private UserProfile ReadLocalProfile() => _storage.IsStorageEmpty
        ? new UserProfile { UserId = Guid.Empty.ToByteArray() }
        : Read(_localStateBytes ??= _storage.UserProfile);

    private void OnInitAnswered(Response response, DataCollection answer)
    {
        remoteStateBytes = answer.Data;
        StartLogic(() => Read(remoteStateBytes));
        Log.Info($"Player user id: {_requestQueue.PlayerId}");
    }

    // The profile is read anew when the stored commands turn out not to continue it.
    private void StartLogic(Func<UserProfile> readProfile)
    {
        _sharedLogic = CommandProcessor.ResumeLogic(_config, () => new SharedLogicCore(readProfile(), _defs));
        var container = ContainerHolder.Container;
        container.RegisterInstance(_sharedLogic).RegisterInstance<ISharedLogic>(_sharedLogic);
        _sharedLogic.RegisterModulesInContainer(container);
        _updateProvider.DelayMethod(SettleSeconds, Complete);
    }
}
