using Ferrowick.Game.Theme;
using Tessel.Scenes;
using Tessel.UI;

namespace Ferrowick.Game.Quiz;

/// <summary>Turns the bar on its object amber, then red, as it empties.</summary>
internal sealed class TimerBarLook : Component
{
    private Image _bar = null!;

    protected override void Wake() => _bar = SceneObject.Require<Image>();

    // In steps, which catch the eye; a gradual change would also cost a new colour filter in every frame.
    protected override void LateUpdate() => _bar.Color = _bar.FillFraction switch
    {
        < 1f / 6 => Colors.Life,
        < 1f / 3 => Colors.Accent,
        _ => Colors.Go,
    };
}
