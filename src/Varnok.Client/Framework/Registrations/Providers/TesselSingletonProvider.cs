using Tessel;
using Tessel.Scenes;

namespace TesselDI.Providers;

/// <summary>Provides one component: the one in the scene, else one from its template, else a new one.</summary>
/// <remarks>Only the first instance is injected; one that replaces it injects itself when it wakes.</remarks>
public sealed class TesselSingletonProvider<T>(bool persistent) : IObjectProvider<T> where T : Component, new()
{
    private readonly bool _persistent = persistent;
    private T? _instance;
    private bool _inited;

    public T GetObject(Container container)
    {
        var instance = _instance =
            _instance.OrNull() ?? FindInScene() ?? CreateFromTemplate() ?? Singletons.CreateComponent<T>();
        if (_persistent)
            instance.SceneObject.KeepAcrossScenes();
        if (!_inited)
        {
            _inited = true;
            container.BuildUp(instance);
        }

        return instance;
    }

    private static T? FindInScene()
    {
        var found = Scene.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton "
                + $"with type {typeof(T).Name} Reopenning the scene might fix it.");
        }

        return found.FirstOrDefault();
    }

    private static T? CreateFromTemplate()
    {
        var path = Singletons.PathOf<T>();
        if (Resources.Load<Template>(path) is not { } template)
            return null;

        var created = template.Create(prepare: root => root.Name = Singletons.NameOf<T>());
        return Singletons.TakeComponent<T>(created) ?? throw Missing.Component<T>($" of game object \"{path}\"");
    }
}
