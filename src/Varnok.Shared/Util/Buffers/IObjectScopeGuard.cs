namespace ServerShared;

/// <summary>Releases an object, of whatever type, when it is disposed.</summary>
public interface IObjectScopeGuard : IDisposable;
