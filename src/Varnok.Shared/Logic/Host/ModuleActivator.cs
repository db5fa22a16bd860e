using Microsoft.Extensions.Logging;
using TesselDI;
using Varnok.Shared.Util;

namespace VarnokLib.SharedLogicBase;

/// <summary>Creates modules and gives them their state, for the host and for composite modules alike.</summary>
internal static class ModuleActivator
{
    /// <summary>A new module, not yet injected; null, with an error in the log, when it cannot be made.</summary>
    public static ISharedLogicModule? Create(Type type, Container container)
    {
        try
        {
            return (ISharedLogicModule?)Activator.CreateInstance(type, container);
        }
        catch (Exception exception)
        {
            SharedLog.For<ISharedLogic>().LogError(
                "Can't create module instance of type {Type}, exception: {Failure}", type.FullName, exception);
            return null;
        }
    }

    /// <summary>Loads the state stored under the name, or makes the default one when there is none.</summary>
    public static void Restore(ISharedLogicModule module, string name, Dictionary<string, byte[]> storedStates)
    {
        if (storedStates.TryGetValue(name, out var stored))
            module.SerializedState = stored;
        else
            module.MakeDefaultState();
    }
}
