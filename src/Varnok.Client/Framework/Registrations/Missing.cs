namespace TesselDI;

/// <summary>The failures of finders and providers that came up empty.</summary>
internal static class Missing
{
    public static ContainerException Object(string path) => new($"Can't find game object \"{path}\"");

    /// <param name="place">Follows the component's name directly.</param>
    public static ContainerException Component<T>(string place) =>
        new($"Can't find component \"{typeof(T).FullName}\"{place}");
}
