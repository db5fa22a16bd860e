using System.Numerics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using VarnokLib.Localization;

namespace Ferrowick.Game.Theme;

/// <summary>Texts in the theme's styles. Each is centred in its parent until it is placed or aligned.</summary>
public static class TextBlocks
{
    private static readonly TextShadow BoldShadow = new(Colors.Shadow.WithAlpha(0.7f));

    extension(Component parent)
    {
        /// <summary>A fixed text that follows the locale. Its object is named after the key.</summary>
        public Label AddCaption(string key, LabelStyle style) => parent.AddText(key, style).Localized(key);

        /// <summary>A label for a screen to fill.</summary>
        public Label AddText(string name, LabelStyle style, string text = "") =>
            parent.AddText<Label>(name, style, text);

        /// <summary>A label of a chosen kind, such as a <see cref="RichLabel"/>.</summary>
        public T AddText<T>(string name, LabelStyle style, string text = "") where T : Label, new()
        {
            var label = parent.AddLabel<T>(name, text, style.FontSize, style.Color, style.Weight);
            if (style.Weight == FontWeight.Bold)
                label.Shadow = BoldShadow;
            return label;
        }

        /// <summary>A text of any length for a column: it grows up to a height, and beyond that it scrolls.</summary>
        public Passage AddPassage(string name, LabelStyle style, float maxHeight, Vector2? alignment = null)
        {
            var view = parent.AddChild<HitArea>(name).Masked();
            var label = view.AddText("Text", style)
                .FillWidth(ScrollThumb.Lane).Pivoted(Align.Top).AtTop(0, 0).FitHeight();
            var scroll = view.SceneObject.Add<ScrollView>(added => added.Content = label.UiRect).WithThumb();
            return view.SceneObject.Add<Passage>(passage =>
            {
                passage.Label = label;
                passage.Scroll = scroll;
                passage.FontSize = style.FontSize;
                passage.Alignment = alignment ?? Align.Center;
                passage.MaxHeight = maxHeight;
            });
        }
    }

    extension<T>(T label) where T : Label
    {
        /// <summary>Shows the text of a key, in whatever the locale is or becomes.</summary>
        public T Localized(string key)
        {
            label.SceneObject.Add<LocalizeText>(binder => binder.Key = key);
            return label;
        }

        /// <summary>Sets the text against one of the points of <see cref="Align"/>.</summary>
        public T Aligned(Vector2 alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        /// <summary>Shrinks a text that is too long instead of wrapping it.</summary>
        public T OnOneLine()
        {
            label.Wraps = false;
            return label;
        }
    }
}
