using TesselDI;

namespace VarnokLib.SharedLogicBase;

/// <summary>Creates and injects one module when it is first resolved.</summary>
/// <param name="type">The module's class.</param>
/// <param name="datas">The profile's module states; the host loads them, once every module exists.</param>
public sealed class ModuleProvider(Type type, Dictionary<string, byte[]> datas) : IProviderWrapper
{
    private readonly Dictionary<string, byte[]> _datas = datas;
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
