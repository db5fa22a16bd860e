/*
 * Looks components up on a scene object by a reference type, such as an interface; asked of a
 * component, it searches the object that holds it, so its neighbours are found too.
 */
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Finds an object's components by an interface that they implement.</summary>
public static class TesselObjectExtension
{
    public static T? GetInterface<T>(this SceneObject sceneObject) where T : class => sceneObject.Get<T>();

    public static T? GetInterface<T>(this Component component) where T : class => component.SceneObject.Get<T>();

    public static List<T> GetInterfaces<T>(this SceneObject sceneObject) where T : class => sceneObject.GetAll<T>();

    public static List<T> GetInterfaces<T>(this Component component) where T : class =>
        component.SceneObject.GetAll<T>();
}
