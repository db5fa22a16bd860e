using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;
using VarnokLib.UI;

namespace Ferrowick.Game.Theme;

/// <summary>Registers a screen's template under the name of its class, and makes the root that it fills.</summary>
public static class ScreenTemplates
{
    /// <summary>A screen whose root, 540 by 904 units, ends above the banner.</summary>
    public static void RegisterScreen<T>(Action<T> build) where T : Component, new() =>
        RegisterLayer<T>(screen =>
            build(screen.Fill(new Insets(0, 0, 0, Metrics.BannerHeight)).Wide(Metrics.CanvasWidth)));

    /// <summary>A screen whose root covers the window and keeps the pointer and Escape from all behind it.</summary>
    public static void RegisterDialog<T>(Action<T> build, string? name = null) where T : Component, new() =>
        RegisterLayer<T>(
            dialog =>
            {
                dialog.SceneObject.Add<HitArea>();
                build(dialog);
            },
            name);

    /// <summary>A screen whose root covers the window and is otherwise bare.</summary>
    public static void RegisterLayer<T>(Action<T> build, string? name = null) where T : Component, new()
    {
        name ??= typeof(T).Name;
        Resources.RegisterTemplate(Gui.PathOf(name), parent =>
        {
            var root = UiRect.Create(name, parent).SceneObject;
            build(root.Add<T>());
            return root;
        });
    }
}
