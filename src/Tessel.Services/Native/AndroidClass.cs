using Tessel.Hosting;
using Tessel.Platform;

namespace Tessel.Services.Native;

/// <summary>Stands in for a handle on a class of the Android runtime.</summary>
/// <remarks>On Android, its methods are those of <see cref="StandIns.NativeMethods"/>.</remarks>
public sealed class AndroidClass(string className) : IDisposable
{
    private bool _isReleased;

    /// <exception cref="PlatformNotSupportedException">This is not Android.</exception>
    /// <exception cref="MissingMethodException">The class has no such method.</exception>
    public T CallStatic<T>(string method, params object?[] arguments)
    {
        ObjectDisposedException.ThrowIf(_isReleased, this);
        var fullName = $"{className}.{method}";
        if (Application.Platform != PlatformKind.Android)
        {
            throw new PlatformNotSupportedException(
                $"{fullName} can only be called on Android, and this is {Application.Platform}.");
        }

        return StandIns.Current.NativeMethods.TryGetValue(fullName, out var call)
            ? (T)call(arguments)
            : throw new MissingMethodException(className, method);
    }

    public void Dispose() => _isReleased = true;
}
