namespace ServerShared;

/// <summary>Holds an object and releases it, once, when it is disposed.</summary>
public sealed class ObjectScopeGuard<T>(T obj, Action<T>? removeObject) : IObjectScopeGuard
{
    private readonly Action<T>? _removeObject = removeObject;
    private T _obj = obj;
    private bool _disposed;

    public ObjectScopeGuard(Func<T> createObject, Action<T>? removeObject)
        : this(createObject(), removeObject)
    {
    }

    /// <exception cref="ObjectDisposedException">The object has been released.</exception>
    public T Obj
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _obj;
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _removeObject?.Invoke(_obj);
        _obj = default!;
        _disposed = true;
    }
}
