using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Theme;

/// <summary>Bars, sliders, text fields and lists. Each is as wide as its parent until it is placed.</summary>
public static class ControlBlocks
{
    private const int TrackHeight = 14;
    private const float KnobWidth = 30;

    private static readonly Sprite Pill = Sprite.Rounded(TrackHeight / 2);

    extension(Component parent)
    {
        /// <summary>A dark track, in which <paramref name="bar"/> shows its <see cref="Image.FillFraction"/>.</summary>
        public RoundedBox AddProgressBar(string name, Color color, out Image bar)
        {
            var track = parent.AddTrack(name);
            bar = track.AddImage("Bar", Pill, color);
            return track;
        }

        /// <summary>A slider from 0 to 1, with room for a finger above and below its track.</summary>
        public Slider AddSlider(string name)
        {
            var area = parent.AddChild<HitArea>(name).Tall(52);
            var travel = area.AddTrack("Track").AddRect("Travel").FillWidth(KnobWidth / 2);
            var bar = travel.AddBox("Bar", Colors.Accent, TrackHeight).Fill(new Insets(-KnobWidth / 2, 0, 0, 0));
            var knob = travel.AddBevelBox("Knob", Colors.Text, radius: 9, depth: 4).Sized(KnobWidth, 42);
            area.SceneObject.Add<TintLook>(look => look.Target = knob);
            return area.SceneObject.Add<Slider>(slider =>
            {
                slider.Bar = bar.UiRect;
                slider.Handle = knob.UiRect;
            });
        }

        /// <summary>A text field on a dark ground, which lights up while it is typed in.</summary>
        public TextField AddInput(string name)
        {
            var input = parent.AddTextField(name, fontSize: 23, Colors.Text, new Insets(20, 0)).Tall(62);
            input.Placeholder.Color = Colors.Muted;
            input.Label.SelectionColor = Colors.Plain;
            var ground = input.SceneObject.Add<RoundedBox>(box =>
            {
                box.Color = Colors.Shadow;
                box.Radius = Metrics.ControlRadius;
                box.OutlineWidth = 2;
            });
            input.SceneObject.Add<InputLook>(look => (look.Field, look.Ground) = (input, ground));
            return input;
        }

        /// <summary>A list that scrolls, with a thumb. Rows go into its <see cref="ScrollView.Content"/>.</summary>
        public ScrollView AddList(string name, float spacing = 6) =>
            parent.AddScrollView(name, spacing, new Insets(ScrollThumb.Lane, 0)).WithThumb();

        private RoundedBox AddTrack(string name) => parent.AddBox(name, Colors.Shadow, TrackHeight).Tall(TrackHeight);
    }

    internal static ScrollView WithThumb(this ScrollView scroll)
    {
        var thumb = scroll.AddBox("Thumb", Colors.Muted.WithAlpha(0.6f), radius: 2).AtRight(2, 4).Pivoted(Align.Top);
        thumb.BlocksPointer = false;
        thumb.SceneObject.Add<ScrollThumb>(added => (added.Scroll, added.Box) = (scroll, thumb));
        return scroll;
    }
}
