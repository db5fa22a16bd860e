using System.Reflection;
using System.Runtime.CompilerServices;
using Tessel.Testing.Isolation;

namespace Tessel.Testing;

/// <summary>Runs code as if in a new process, for tests that stop the application and start it again.</summary>
/// <remarks>
/// The code may capture plain values (numbers, texts, enumerations, base-library objects) and a
/// <see cref="TempFolder"/>, and return plain values. It may not use members of the test class's instance, and
/// what it assigns to captured variables stays inside.
/// </remarks>
public static class FreshProcess
{
    public static void Run(Action body) => Invoke(body);

    public static T Run<T>(Func<T> body) => (T)Invoke(body)!;

    private static object? Invoke(Delegate body)
    {
        var context = new FreshContext();
        var target = CarryOver(body.Target, context);
        return context.Translate(body.Method).Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static object? CarryOver(object? value, FreshContext context)
    {
        var type = value?.GetType();
        if (type is null || !(value is TempFolder || type.IsDefined(typeof(CompilerGeneratedAttribute))))
            return context.CanTranslate(value) ? context.TranslateValue(value) : null;
        if (context.Translate(type) == type)
            return value;

        // A closure holds the variables of all the lambdas in its scope, so those that cannot cross are left empty.
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var twin = RuntimeHelpers.GetUninitializedObject(context.Translate(type));
        foreach (var field in type.GetFields(instance).Where(field => field.GetValue(value) is not Delegate))
            twin.GetType().GetField(field.Name, instance)!.SetValue(twin, CarryOver(field.GetValue(value), context));
        return twin;
    }
}
