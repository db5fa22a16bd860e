using Tessel.Scenes;

namespace VarnokLib.UI;

/// <summary>What the screen manager knows of one screen instance.</summary>
public sealed class GuiScreenData(string name, GuiScreenType type, Type screenClass, SceneObject screenObject)
{
    /// <summary>The name of the template that the instance was made from.</summary>
    public string Name => name;

    /// <summary>The type that it was last shown as.</summary>
    public GuiScreenType Type { get; internal set; } = type;

    public Type ScreenClass => screenClass;

    public SceneObject ScreenObject => screenObject;

    /// <summary>The object's component of <see cref="ScreenClass"/>, if it has one.</summary>
    public Component? Screen { get; } = ScreenOn(screenObject, screenClass);

    /// <summary>The larger, the more recently shown.</summary>
    public int SerialNumber { get; internal set; }

    internal bool Exists => !ScreenObject.IsDestroyed;

    internal bool IsActive => Exists && ScreenObject.IsActive;

    internal static Component? ScreenOn(SceneObject? screenObject, Type screenClass) =>
        screenObject?.Components.FirstOrDefault(screenClass.IsInstanceOfType);
}
