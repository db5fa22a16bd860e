/*
 * Creates the shared container on first read, unless one has been assigned before.
 */
namespace TesselDI;

/// <summary>Holds the process-wide container.</summary>
public static class ContainerHolder
{
    private static Container? _container;

    public static Container Container
    {
        get => _container ??= new Container();
        set => _container = value;
    }
}
