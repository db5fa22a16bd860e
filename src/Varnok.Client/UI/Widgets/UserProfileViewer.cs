using System.Reflection;
using S;
using Tessel.Routines;
using Tessel.Scenes;
using TesselDI;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace VarnokLib.UI;

/// <summary>Takes snapshots of the player's state for development tools. Changing one changes nothing else.</summary>
public class UserProfileViewer : Component
{
    private const double RetrySeconds = 0.25;

    /// <summary>The running logic; null until it has been found.</summary>
    public ISharedLogic? sharedLogic;

    public UserProfile? readonlyUserProfile;

    /// <summary>The state records of the modules that have one, in module order.</summary>
    public object[] modulesStates = [];

    /// <summary>Each module's own public methods that are neither commands nor virtual.</summary>
    public Dictionary<ISharedLogicModule, List<MethodInfo>> ModulesPublicMethods { get; } = [];

    /// <summary>Takes a new snapshot, once the logic has been found.</summary>
    public void Refresh()
    {
        if (sharedLogic is not { } logic)
            return;

        readonlyUserProfile = Serializer.Deserialize<UserProfile>(logic.SerializedState);
        if (logic.SerializableModules is not { Count: > 0 } moduleClasses)
            return;

        var modules = moduleClasses.Select(moduleClass => GetModule(logic, moduleClass)).ToList();
        ModulesPublicMethods.Clear();
        foreach (var module in modules)
            ModulesPublicMethods[module] = QueriesOf(module.GetType());
        modulesStates = [.. modules.Select(module => module.RawState).OfType<object>()];
    }

    protected override void Start() => StartRoutine(FindLogic());

    private static ISharedLogicModule GetModule(ISharedLogic logic, Type moduleClass) =>
        (ISharedLogicModule)typeof(ISharedLogic).GetMethod(nameof(ISharedLogic.GetModule))!
            .MakeGenericMethod(moduleClass).Invoke(logic, null)!;

    // A method that implements an interface is virtual to the runtime, but only one that is not final can be overridden.
    private static List<MethodInfo> QueriesOf(Type moduleClass) =>
    [
        .. moduleClass.GetMethods().Where(method =>
            method.DeclaringType == moduleClass
            && !(method.IsVirtual && !method.IsFinal)
            && method.GetBaseDefinition() == method
            && !method.IsDefined(typeof(SharedCommand))),
    ];

    private IEnumerator<Wait> FindLogic()
    {
        while (sharedLogic is null)
        {
            sharedLogic = ContainerHolder.Container.Resolve<ISharedLogic>();
            yield return Wait.Seconds(RetrySeconds);
        }
    }
}
