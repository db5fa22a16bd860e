using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Keeps its object when another scene is loaded.</summary>
public sealed class PersistAcrossScenes : Component
{
    protected override void Wake() => SceneObject.KeepAcrossScenes();
}
