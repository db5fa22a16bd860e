using Ferrowick.Game.Audio;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>The theme's buttons. Each shows hover, press and being disabled, and plays its click.</summary>
public static class ButtonBlocks
{
    private const float LipDepth = 5;

    extension(Component parent)
    {
        /// <summary>A button with a localised caption, named after the key, as wide as its parent.</summary>
        public ThemeButton AddButton(string key, ButtonStyle style, Action? onClick = null)
        {
            var button = parent.AddBlankButton(key, style, onClick);
            button.Caption.Localized(key);
            return button;
        }

        /// <summary>A button whose <see cref="ThemeButton.Caption"/> is left for the screen to fill.</summary>
        public ThemeButton AddBlankButton(string name, ButtonStyle style, Action? onClick = null)
        {
            var face = parent.AddBevelBox(name, style.Color, Metrics.ControlRadius, LipDepth).Tall(style.Height);
            face.HasGloss = true;

            var content = face.AddRect("Content").Fill(new Insets(15, 2, 15, LipDepth + 2))
                .AsRow(spacing: 10, alignment: Align.Center);
            var icon = content.AddIcon("Icon", null).Inactive();
            var caption = content.AddText("Caption", LabelStyle.Strong.At(style.FontSize).In(style.CaptionColor));
            caption.Shadow = style.CaptionColor == Colors.Ink ? default : new(style.Color.Darker(0.55f));

            return face.SceneObject.Add<ThemeButton>(button =>
            {
                button.Face = face;
                button.Color = style.Color;
                button.Content = content.SceneObject.Add<CanvasGroup>();
                button.Icon = icon;
                button.Caption = caption;
                button.Sound = face.SceneObject.Add<UISoundEffect>();
                button.Clicked += onClick;
            });
        }

        /// <summary>A square button that shows only a picture or one of the <see cref="Glyphs"/>.</summary>
        public ThemeButton AddIconButton(string name, Sprite icon, Action? onClick = null) =>
            parent.AddBlankButton(name, ButtonStyle.Plain, onClick)
                .Sized(Metrics.IconButtonSide, Metrics.IconButtonSide)
                .WithIcon(icon, side: icon.IsPixelArt ? 32 : 26)
                .WithoutCaption();

        /// <summary>The button named "Back" in a screen's top left corner, which Escape presses too.</summary>
        public ThemeButton AddBackButton(Action onClick) =>
            parent.AddIconButton("Back", Glyphs.Back, onClick)
                .AtLeft(Metrics.Margin, Metrics.IconButtonSide)
                .AtTop(16, Metrics.IconButtonSide)
                .AsBackControl();

        /// <summary>The button named "Close" on a panel's top right corner, which Escape presses too.</summary>
        public ThemeButton AddCloseButton(Action onClick) =>
            parent.AddIconButton("Close", Glyphs.Close, onClick)
                .OutsideLayout()
                .AtRight(-12, Metrics.IconButtonSide)
                .AtTop(-16, Metrics.IconButtonSide)
                .AsBackControl();
    }

    extension(ThemeButton button)
    {
        /// <summary>Shows a picture before the caption.</summary>
        public ThemeButton WithIcon(Sprite icon, float side = 32)
        {
            button.Icon.Sized(side, side).Sprite = icon;
            button.Icon.SceneObject.IsActive = true;
            return button;
        }

        public ThemeButton WithSound(ButtonType type)
        {
            button.Sound.Type = type;
            return button;
        }

        private ThemeButton WithoutCaption()
        {
            button.Caption.Inactive();
            button.Content.FillWidth();
            return button;
        }
    }
}
