/*
 * Looks up the record type by command id, deserializes the data into it, then splits the type's
 * name to find the module in the host's container and the method on it. The record's property
 * values become the arguments, and the method's result goes back to the caller.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using S;
using Varnok.Shared.Util;

namespace VarnokLib.SharedLogicBase;

/// <summary>Runs a record named <c>Module_Method</c> by calling that method with the record's properties.</summary>
internal static class DispatchByName<TDefs>
{
    private const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static object? Run(ISharedLogic host, CommandContainer container)
    {
        if (!SharedLogicUtils<TDefs>.CommandCodeToType.TryGetValue(container.CommandId, out var recordType))
            throw Refusal("Wrong command id.", container);

        var record = host.Serializer.Deserialize(recordType, container.CommandData!);
        // Shop_Buy_Now would give module Shop and method Buy; further parts are ignored.
        var names = recordType.Name.Split('_');
        if (!SharedLogicUtils<TDefs>.AllModules.TryGetValue(names[0], out var moduleType))
            throw Refusal($"Module {names[0]} not found.", container);

        var module = host.Container.Resolve(moduleType);
        // Searches the resolved object's runtime type, non-public methods included; an overloaded
        // name throws AmbiguousMatchException.
        if (names.Length < 2 || module?.GetType().GetMethod(names[1], AnyInstanceMember) is not { } method)
            throw Refusal($"Method of {recordType.Name} not found.", container);

        // Each parameter needs a public property of exactly its name; property order does not
        // matter.
        var arguments = method.GetParameters()
            .Select(parameter => recordType.GetProperty(parameter.Name!)!.GetValue(record))
            .ToArray();
        try
        {
            return method.Invoke(module, arguments);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is ResponseException response)
        {
            // It carries the response code, so the server must be able to catch it as it is.
            SharedLog.For<ISharedLogic>().LogError(response, "");
            // Keeps the stack trace of the inner exception; other failures stay wrapped in
            // TargetInvocationException.
            ExceptionDispatchInfo.Throw(response);
            throw;
        }
    }

    private static InvalidOperationException Refusal(string reason, CommandContainer container) =>
        new($"{reason} dump={JsonConvert.SerializeObject(container)}");
}
