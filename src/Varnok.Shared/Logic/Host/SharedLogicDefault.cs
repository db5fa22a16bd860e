using System.Reflection;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using S;
using TesselDI;
using TesselDI.Providers;
using Varnok.Shared.Util;
using VarnokLib.Serialization;
using VarnokLib.UniversalSerializer;
using static System.FormattableString;

namespace VarnokLib.SharedLogicBase;

/// <summary>Hosts the modules of the library that declares <typeparamref name="TDefs"/> over one profile.</summary>
/// <remarks>
/// A host belongs to one thread at a time. Hosts share nothing that changes, so many may run side by side over the
/// same definitions.
/// </remarks>
public class SharedLogicDefault<TDefs> : ISharedLogic, IScheduledActionCaller where TDefs : class
{
    private const int UserIdLength = 16;

    private static readonly IReadOnlyList<Type> _serializableModules = DiscoverModules();

    private static readonly (FieldInfo Field, string? PageName)[] _definitionFields =
    [
        .. from field in typeof(TDefs).GetFields(BindingFlags.Instance | BindingFlags.Public)
           orderby field.MetadataToken
           select (field, field.GetCustomAttribute<GooglePageRefAttribute>()?.PageName),
    ];

    private readonly UserProfile _state;
    private readonly OrderedScheduledActionCaller _OrderedScheduledActionCaller = new();

    public Action<string> OnLogMessage = delegate { };

    public readonly TDefs Defs;

    /// <param name="state">The profile, which the host reads and writes in place from now on.</param>
    /// <param name="definitions">The balance data, with its derived data built.</param>
    /// <param name="features">Further services for the modules.</param>
    public SharedLogicDefault(UserProfile state, TDefs definitions, IFeature? features = null)
    {
        _state = state;
        Defs = definitions;
        features?.Visit(Container);
        Serializer = UniversalSerializer.Serializer.Implementation;
        InitDependencyInjection(ModuleStates, definitions);
    }

    public Container Container { get; } = new();

    public ISerializer Serializer { get; set; }

    public Action? OnExecuteScheduled { get; set; }

    public DateTime CommandTimestamp { get; set; }

    public int CommandSerialNumber
    {
        get => _state.CommandSerialNumber;
        set => _state.CommandSerialNumber = value;
    }

    public uint SharedLogicVersion
    {
        get => _state.SharedLogicVersion;
        set => _state.SharedLogicVersion = value;
    }

    public Guid PlayerId
    {
        get => _state.UserId is { Length: UserIdLength } id
            ? new Guid(id)
            : throw new InvalidOperationException($"The profile's UserId must hold {UserIdLength} bytes.");
        set => _state.UserId = value.ToByteArray();
    }

    public virtual string PlayerName => "";

    public virtual IReadOnlyList<Type> SerializableModules => _serializableModules;

    public byte[] SerializedState
    {
        get
        {
            // The map's order is part of the bytes: known names keep their place and new ones go to the end.
            foreach (var type in SerializableModules)
                ModuleStates[type.Name] = ResolveModule(type).SerializedState;
            return Serializer.Serialize(_state);
        }
    }

    // A stored profile that ends before its module map is read without one.
    private Dictionary<string, byte[]> ModuleStates => _state.ModulesDict ??= [];

    /// <summary>Registers each field's present value by its type, and once more under its page name.</summary>
    public static void RegisterDefsInContainer(TDefs definitions, Container container)
    {
        foreach (var (field, pageName) in _definitionFields)
        {
            var provider = new InstanceProviderNonGeneric(field.GetValue(definitions));
            container.RegisterTypeProviderWithInheritance(field.FieldType, provider);
            if (pageName is not null)
                container.RegisterTypeProviderWithInheritance(field.FieldType, provider, pageName);
        }
    }

    /// <summary>Makes each module resolvable in another container, under its exact class only.</summary>
    public void RegisterModulesInContainer(Container clientContainer)
    {
        foreach (var type in SerializableModules)
            clientContainer.RegisterCustom(type, () => Container.Resolve(type));
    }

    public virtual T? GetModule<T>() => Container.Resolve<T>();

    public virtual T? Process<T>(object command)
    {
        var next = (Command)command;
        var container = Unwrap(next);
        if (CommandSerialNumber >= next.SerialNumber)
            return default;
        if (next.SerialNumber != CommandSerialNumber + 1)
            throw LostCommands(next, container);

        CommandSerialNumber = next.SerialNumber;
        CommandTimestamp = new DateTime(next.Timestamp, DateTimeKind.Utc);
        return container is not null && ProcessAutoCommand(container) is { } result ? (T)result : default;
    }

    public virtual void ApplyCommands(IReadOnlyList<Command> commands) => ApplyCommands(commands, _ => true);

    /// <summary>Applies the commands in order for as long as <paramref name="goOn"/> allows.</summary>
    /// <param name="goOn">Asked after each command, with the number of commands applied so far.</param>
    /// <returns>False if <paramref name="goOn"/> stopped the replay.</returns>
    public bool ApplyCommands(IReadOnlyList<Command> commands, Func<int, bool> goOn)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var expected = (long)commands[0].SerialNumber + i;
            if (command.SerialNumber != expected)
            {
                throw new SharedLogicException(
                    SharedLogicExceptionType.WRONG_COMMANDS_ORDER,
                    Invariant($"Wrong commands order. Commands in packet: {commands.Count} ")
                    + Invariant($"'for loop' index: {expected} actual serial number: {command.SerialNumber}"));
            }

            Process<object>(command);
            if (!goOn(i + 1))
                return false;
        }

        return true;
    }

    public void ExecuteOrderedScheduledActions() => _OrderedScheduledActionCaller.Execute();

    public int GetStateControlHash()
    {
        var saved = (_state.UserId, SharedLogicVersion, CommandSerialNumber);
        (_state.UserId, SharedLogicVersion, CommandSerialNumber) = (new byte[UserIdLength], 0, 0);
        try
        {
            return HashUtils.ComputeHash(SerializedState);
        }
        finally
        {
            (_state.UserId, SharedLogicVersion, CommandSerialNumber) = saved;
        }
    }

    public void Log(string message) => OnLogMessage(message);

    public virtual string GetHumanReadableInfo(string? format) => "Not implemented";

    public virtual string StateInJson()
    {
        var modules = SerializableModules.ToDictionary(type => type.Name, type => ResolveModule(type).RawState);
        return JsonConvert.SerializeObject(new { header = _state, modules }, Formatting.Indented);
    }

    public virtual string CommandsInJson(IReadOnlyList<Command> commands)
    {
        if (commands.Count == 0)
            return "";

        var entries = commands.Select(command =>
        {
            var container = Unwrap(command)!;
            var type = GetCommandType(container);
            var record = Serializer.Deserialize(type, container.CommandData!);
            return $"\"{type.FullName}\" : {JsonConvert.SerializeObject(record)}";
        });
        return "{\r\n" + string.Join(",\r\n", entries) + "\r\n}";
    }

    /// <exception cref="KeyNotFoundException">No record class has the container's command id.</exception>
    public Type GetCommandType(CommandContainer container) =>
        SharedLogicUtils<TDefs>.CommandCodeToType[container.CommandId];

    protected virtual void InitDependencyInjection(Dictionary<string, byte[]> datas, TDefs definitions)
    {
        BeforeSharedLogicInitialization(datas, definitions);
        Container
            .RegisterInstance<ISharedLogic>(this)
            .RegisterInstance<IScheduledActionCaller>(this)
            .RegisterInstance<IOrderedScheduledActionCaller>(_OrderedScheduledActionCaller);
        RegisterDefsInContainer(definitions, Container);
        foreach (var type in SerializableModules)
            Container.RegisterTypeProviderWithInheritance(type, new ModuleProvider(type, datas));

        var modules = new List<ISharedLogicModule>();
        foreach (var type in SerializableModules)
        {
            var module = ResolveModule(type);
            modules.Add(module);
            module.OnDependenciesResolved();
        }

        foreach (var module in modules.OrderByDescending(module => module.MakeDefaultStatePriority))
            ModuleActivator.Restore(module, module.GetType().Name, datas);
        OnSharedLogicInitialized();
    }

    protected virtual void BeforeSharedLogicInitialization(Dictionary<string, byte[]> datas, TDefs definitions)
    {
    }

    protected virtual void OnSharedLogicInitialized()
    {
    }

    /// <summary>Calls the module method that the command names and returns its result.</summary>
    protected virtual object? ProcessAutoCommand(CommandContainer container) =>
        DispatchByName<TDefs>.Run(this, container);

    private static IReadOnlyList<Type> DiscoverModules()
    {
        var concrete = SharedLogicUtils<TDefs>.AllModules.Values.Where(type => !type.IsAbstract).ToList();

        // A game's subclass takes the place of the framework module from which it derives.
        return
        [
            .. concrete
                .Where(type => concrete.All(other => other.BaseType != type))
                .OrderBy(type => type.Name, StringComparer.Ordinal),
        ];
    }

    private ISharedLogicModule ResolveModule(Type type)
    {
        if (Container.Resolve(type) is ISharedLogicModule module)
            return module;

        SharedLog.For<ISharedLogic>().LogError("Can't resolve module: {Module}", type.FullName);
        throw new InvalidOperationException("Can't resolve module: " + type.FullName);
    }

    private CommandContainer? Unwrap(Command command) =>
        Serializer.Deserialize<CommandContainer>(command.SerializedCommandData!);

    private SharedLogicException LostCommands(Command command, CommandContainer? container)
    {
        // A payload of no known type must not hide the gap behind a lookup failure.
        var type = container is null
            ? null
            : SharedLogicUtils<TDefs>.CommandCodeToType.GetValueOrDefault(container.CommandId);
        return new SharedLogicException(
            SharedLogicExceptionType.LOST_COMMANDS,
            Invariant($"Some commands were lost. State command serial number: {CommandSerialNumber} ")
            + Invariant($"current command serial number: {command.SerialNumber} ")
            + $"command type: {type?.FullName ?? "unknown"}");
    }
}
