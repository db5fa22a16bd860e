using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>The frames of screens and dialogs, for the roots that <see cref="ScreenTemplates"/> hands out.</summary>
public static class FrameBlocks
{
    private const float DialogWidth = 460;

    extension(Component root)
    {
        /// <summary>Adds a screen's back button and returns the title beside it, for localising or filling.</summary>
        public Label AddTitleBar(Action onBack) => root.AddTitleBar<Label>(onBack);

        /// <summary>A title bar whose title is a label of a chosen kind.</summary>
        public T AddTitleBar<T>(Action onBack) where T : Label, new()
        {
            root.AddBackButton(onBack);
            return root.AddText<T>("Title", LabelStyle.Title)
                .FillWidth(Metrics.Margin + Metrics.IconButtonSide + 18).AtTop(10, 62).OnOneLine();
        }

        /// <summary>The area of a screen below its title bar or the top panel: 500 by 796 units.</summary>
        public UiRect AddBody() => root.AddRect("Body")
            .Fill(new Insets(Metrics.Margin, Metrics.HeaderHeight, Metrics.Margin, Metrics.StatusHeight));

        /// <summary>A dialog's panel: a column, 404 units wide inside, as tall as its children. It pops up.</summary>
        /// <param name="onClose">Gives the panel a close button.</param>
        public BevelBox AddDialogPanel(Action? onClose = null)
        {
            var panel = root.AddBevelBox("Panel", Colors.Panel, radius: 18, depth: 6).Wide(DialogWidth)
                .AsColumn(spacing: 20, new Insets(28, 28, 28, 34)).FitHeight().Shifted(up: Metrics.BannerHeight / 2);
            if (onClose is not null)
                panel.AddCloseButton(onClose);
            return panel.PlayingWhenShown(
                new Clip("PopUp").Track(panel, Channels.Scale, (0, 0.92f), (0.18f, 1, Ease.Overshoot)));
        }
    }

    /// <summary>Plays a clip, in real time, whenever the component's object appears.</summary>
    public static T PlayingWhenShown<T>(this T component, Clip clip) where T : Component
    {
        component.SceneObject.Add<ClipPlayer>(player =>
        {
            player.Clips.Add(clip);
            player.PlaysAutomatically = player.UsesRealTime = true;
        });
        return component;
    }
}
