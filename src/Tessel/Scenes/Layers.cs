namespace Tessel.Scenes;

/// <summary>The values of <see cref="SceneObject.Layer"/> that have a meaning of their own.</summary>
public static class Layers
{
    public const int UI = 5;
}
