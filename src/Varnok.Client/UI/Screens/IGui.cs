using Tessel.Scenes;

namespace VarnokLib.UI;

/// <summary>Shows, finds, hides and closes screens, each made from the template named after its class.</summary>
public interface IGui
{
    /// <summary>Shows a main screen in place of the current one.</summary>
    /// <returns>Null when the template is missing or has no <typeparamref name="T"/>.</returns>
    T? Show<T>() where T : Component;

    /// <summary>Shows a screen in the layer of <paramref name="type"/>.</summary>
    T? Show<T>(GuiScreenType type, bool preload = false) where T : Component;

    /// <summary>The lowest instance, whether shown or hidden.</summary>
    T? Get<T>() where T : Component;

    void Close<T>() where T : Component;

    /// <summary>Destroys a screen.</summary>
    void Close(SceneObject? screenObject);

    void Hide<T>(bool preload = false) where T : Component;

    /// <summary>Switches a screen off and keeps it for the next time that its template is shown.</summary>
    void Hide(SceneObject screenObject, bool preload = false);

    Component? TopDialog { get; }

    /// <summary>The main screen being shown.</summary>
    Component? TopScreen { get; }

    bool AnyVisibleDialog { get; }

    /// <summary>Returns to the screen shown before the current one.</summary>
    void GoBack();
}
