using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Marks the object that shows the application's version; it has no behaviour of its own.</summary>
public sealed class VersionVisualizer : Component;
