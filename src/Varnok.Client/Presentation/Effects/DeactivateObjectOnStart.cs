using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Lets its object wake, and switches it off before it is first drawn.</summary>
public sealed class DeactivateObjectOnStart : Component
{
    protected override void Start() => SceneObject.IsActive = false;
}
