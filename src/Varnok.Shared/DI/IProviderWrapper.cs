namespace TesselDI;

/// <summary>The source of one registration's objects, as the container stores it.</summary>
public interface IProviderWrapper
{
    /// <param name="container">The container in which the key was found.</param>
    object? GetObject(Container container);
}
