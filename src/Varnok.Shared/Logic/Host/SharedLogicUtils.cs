using System.Reflection;
using MessagePack;
using VarnokLib.ServerShared;

namespace VarnokLib.SharedLogicBase;

/// <summary>The module and record classes of the library that declares a definitions root.</summary>
/// <remarks>Each registry is built on its first read and never changes, so any thread may use it.</remarks>
public static class SharedLogicUtils<TDefs>
{
    private static readonly Lazy<Dictionary<string, Type>> _allModules = new(() =>
        ClassesOfLibrary()
            .Where(type => type.IsAssignableTo(typeof(ISharedLogicModule)))
            .ToDictionary(type => type.Name));

    private static readonly Lazy<Dictionary<int, Type>> _commandCodeToType = new(FindRecords);

    /// <summary>Every module class, abstract ones included, by its short name.</summary>
    public static IReadOnlyDictionary<string, Type> AllModules => _allModules.Value;

    /// <summary>Every keyed record of namespace <c>S</c>, by its command id.</summary>
    public static IReadOnlyDictionary<int, Type> CommandCodeToType => _commandCodeToType.Value;

    private static IEnumerable<Type> ClassesOfLibrary() =>
        typeof(TDefs).Assembly.GetTypes().Where(type => type is { IsInterface: false, IsGenericType: false });

    private static Dictionary<int, Type> FindRecords()
    {
        var records = new Dictionary<int, Type>();
        foreach (var type in ClassesOfLibrary())
        {
            if (type is { Namespace: "S", IsAbstract: false }
                && type.GetCustomAttribute<MessagePackObjectAttribute>(inherit: false) is not null)
            {
                records[CommandCode.CodeByName(type.Name)] = type;
            }
        }

        return records;
    }
}
