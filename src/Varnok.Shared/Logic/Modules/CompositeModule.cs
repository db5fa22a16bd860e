using TesselDI;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>A module that holds several named modules of one class and stores their states as its own.</summary>
public class CompositeModule<T>(Container container) : SharedLogicModule<CompositeModuleState>(container), IDependent
    where T : class, ISharedLogicModule
{
    /// <summary>In ordinal order, because the order reaches the stored bytes and must not depend on culture.</summary>
    public readonly SortedDictionary<string, T> Modules = new(StringComparer.Ordinal);

    public override byte[] SerializedState
    {
        get
        {
            foreach (var (name, module) in Modules)
                StoredStates[name] = module.SerializedState;
            return base.SerializedState;
        }
        set
        {
            base.SerializedState = value;
            foreach (var (name, module) in Modules)
                ModuleActivator.Restore(module, name, StoredStates);
        }
    }

    private Dictionary<string, byte[]> StoredStates => State.ModulesDict ??= [];

    /// <summary>A new module of the class; null, with an error in the log, when it cannot be made.</summary>
    public static ISharedLogicModule? InstantiateSharedLogicModule(Container container, Type type, bool instantBuildUp)
    {
        var module = ModuleActivator.Create(type, container);
        if (module is not null && instantBuildUp)
            container.BuildUp(type, module);
        return module;
    }

    public override void MakeDefaultState()
    {
        base.MakeDefaultState();
        foreach (var module in Modules.Values)
            module.MakeDefaultState();
    }

    public virtual void OnInjected()
    {
        foreach (var name in GetModuleNames())
        {
            if (InstantiateSharedLogicModule(GetDependencyInjectionContainer(name), typeof(T), true) is { } module)
                Modules[name] = (T)module;
        }
    }

    /// <summary>The names of the modules to create.</summary>
    public virtual string[] GetModuleNames() => [];

    /// <summary>A hook for subclasses; the composite itself never calls it.</summary>
    public virtual void OnInitialize()
    {
    }

    /// <summary>A new container for one module, which falls back to the composite's.</summary>
    public virtual Container GetDependencyInjectionContainer(string moduleName)
    {
        var child = new Container { ParentContainer = Container };
        CustomizeDependencyInjectionContainer(moduleName, child);
        return child;
    }

    protected virtual void CustomizeDependencyInjectionContainer(string moduleName, Container container)
    {
    }
}
