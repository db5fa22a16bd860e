using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Reaches the rectangle of an object that must have one.</summary>
public static class UiRectAccess
{
    extension(SceneObject sceneObject)
    {
        public UiRect UiRect => sceneObject.Transform as UiRect
            ?? throw new InvalidOperationException($"\"{sceneObject.Name}\" has no rectangle.");
    }

    extension(Component component)
    {
        public UiRect UiRect => component.SceneObject.UiRect;
    }
}
