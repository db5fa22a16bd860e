namespace TesselDI.Providers;

/// <summary>A typed source of one registration's objects.</summary>
public interface IObjectProvider<out T>
{
    /// <param name="container">The container in which the key was found.</param>
    T? GetObject(Container container);
}
