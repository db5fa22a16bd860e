namespace Tessel.Scenes;

/// <summary>The names of the values of <see cref="SceneObject.Layer"/>, and masks with one bit for each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    private static Dictionary<string, int> ByName => Engine.GetSystem<Table>().ByName;

    public static void Define(string name, int layer) => ByName[name] = layer;

    /// <summary>The layer of that name; null if there is none.</summary>
    public static int? Find(string name) => ByName.TryGetValue(name, out var layer) ? layer : null;

    /// <summary>Whether the mask has the layer's bit. Layers are counted modulo 32.</summary>
    public static bool IsIn(int mask, int layer) => (mask & (1 << layer)) != 0;

    private sealed class Table : EngineSystem
    {
        public Dictionary<string, int> ByName { get; } = new() { [nameof(Default)] = Default, [nameof(UI)] = UI };
    }
}
