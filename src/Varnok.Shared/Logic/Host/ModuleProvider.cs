using TesselDI;

namespace VarnokLib.SharedLogicBase;

/// <summary>Creates and injects one module when it is first resolved.</summary>
public sealed class ModuleProvider(Type type) : IProviderWrapper
{
    private readonly Type _type = type;
    private ISharedLogicModule? _instance;

    public object? GetObject(Container container)
    {
        if (_instance is null)
        {
            // Kept before injection, so that modules which need each other all receive this object.
            _instance = ModuleActivator.Create(_type, container);
            if (_instance is not null)
                container.BuildUp(_type, _instance);
        }

        return _instance;
    }
}
