using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Makes children under any component's object. Each fills its parent until it is placed.</summary>
public static class Children
{
    extension(Component parent)
    {
        public UiRect AddRect(string name) => UiRect.Create(name, parent.Transform);

        /// <summary>A child with one component, which <paramref name="configure"/> sees before it wakes.</summary>
        public T AddChild<T>(string name, Action<T>? configure = null) where T : Component, new() =>
            parent.AddRect(name).SceneObject.Add(configure);

        public RoundedBox AddBox(string name, Color color, float radius = 0) =>
            parent.AddChild<RoundedBox>(name, box =>
            {
                box.Color = color;
                box.Radius = radius;
            });

        /// <summary>An outline around nothing, which lets the pointer through.</summary>
        public RoundedBox AddOutline(string name, Color color, float width, float radius = 0)
        {
            var box = parent.AddBox(name, Color.Transparent, radius);
            box.OutlineColor = color;
            box.OutlineWidth = width;
            box.BlocksPointer = false;
            return box;
        }

        /// <summary>A sprite stretched or sliced over the rectangle.</summary>
        public Image AddImage(string name, Sprite? sprite, Color? color = null) =>
            parent.AddChild<Image>(name, image =>
            {
                image.Sprite = sprite;
                image.Color = color ?? Color.White;
            });

        /// <summary>A sprite that keeps its proportions.</summary>
        public Image AddIcon(string name, Sprite? sprite, Color? color = null)
        {
            var image = parent.AddImage(name, sprite, color);
            image.KeepsAspect = true;
            return image;
        }

        /// <summary>A masked list that scrolls; the children of its content form a column.</summary>
        public ScrollView AddScrollView(string name, float spacing = 0, Insets padding = default)
        {
            var view = parent.AddChild<HitArea>(name).Masked();
            var content = view.AddRect("Content").Pivoted(Align.Top).AsColumn(spacing, padding).FitHeight();
            return view.SceneObject.Add<ScrollView>(scroll => scroll.Content = content);
        }
    }

    /// <summary>Makes the component's object a button, hit through the graphics on it and below it.</summary>
    public static Button AsButton(this Component component, Action? onClick = null) =>
        component.SceneObject.Add<Button>(button => button.Clicked += onClick);

    /// <summary>Lets Escape press the button, always or only <paramref name="when"/> it leads back.</summary>
    public static T AsBackControl<T>(this T button, Func<bool>? when = null) where T : Button
    {
        button.SceneObject.Add<BackControl>(control => control.Applies = when);
        return button;
    }
}
