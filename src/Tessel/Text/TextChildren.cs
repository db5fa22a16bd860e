using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Tessel.Text;

/// <summary>Makes labels and text fields under a component. Each fills its parent until it is placed.</summary>
public static class TextChildren
{
    extension(Component parent)
    {
        public Label AddLabel(
            string name, string text, float fontSize, Color color, FontWeight weight = FontWeight.Regular) =>
            parent.AddLabel<Label>(name, text, fontSize, color, weight);

        /// <summary>Makes a label of a chosen kind, such as a <see cref="RichLabel"/>.</summary>
        public T AddLabel<T>(
            string name, string text, float fontSize, Color color, FontWeight weight = FontWeight.Regular)
            where T : Label, new() =>
            parent.AddChild<T>(name, label =>
            {
                label.Text = text;
                label.FontSize = fontSize;
                label.Color = color;
                label.Weight = weight;
            });

        /// <summary>A field without a background, whose placeholder is a fainter shade of the text's colour.</summary>
        public TextField AddTextField(string name, float fontSize, Color color, Insets padding = default)
        {
            var area = parent.AddChild<HitArea>(name);
            var placeholder = area.AddLabel("Placeholder", "", fontSize, color.Faded(0.5f)).Fill(padding);
            placeholder.Alignment = Align.Left;
            placeholder.Wraps = false;
            var label = area.AddLabel<EditableLabel>("Text", "", fontSize, color).Fill(padding);
            return area.SceneObject.Add<TextField>(field =>
            {
                field.Label = label;
                field.Placeholder = placeholder;
            });
        }
    }
}
