using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Services.Support;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Services.Ads.Views;

/// <summary>Counts the seconds for which a rewarded ad has still to be watched.</summary>
internal sealed class RewardCountdown : Component
{
    private static readonly Sprite BarShape = Sprite.Rounded(6);

    private double _totalSeconds;
    private double _leftSeconds;
    private int? _shownSeconds;
    private Label _status = null!;
    private Image _bar = null!;
    private Label _warning = null!;
    private Button _leave = null!;

    public bool IsOver => _leftSeconds <= 0;

    /// <summary>Adds the countdown to an ad. Its warning gives way to <paramref name="leave"/> at the end.</summary>
    public static RewardCountdown Create(Component page, double seconds, Button leave)
    {
        var root = page.AddRect("Countdown").FillWidth(60).AtTop(660, 184);
        var track = root.AddBox("Track", Look.Card, radius: 6).AtTop(56, 12);
        return root.SceneObject.Add<RewardCountdown>(countdown =>
        {
            countdown._totalSeconds = countdown._leftSeconds = seconds;
            countdown._status = root.AddLabel("Status", "", 28, Look.Ink, FontWeight.Bold).AtTop(0, 44);
            countdown._bar = track.AddImage("Bar", BarShape, Look.Accent);
            countdown._warning = root.AddLabel("Warning", Phrase.CloseEarly.Text, 20, Look.Muted).AtTop(88, 64);
            countdown._leave = leave;
        });
    }

    protected override void Wake() => Refresh();

    protected override void Update()
    {
        // Capped like game time, so that a minimised window does not count as watching.
        _leftSeconds -= Math.Min(Time.UnscaledDeltaSeconds, Time.MaxDeltaSeconds);
        Refresh();
    }

    private void Refresh()
    {
        _bar.FillFraction = IsOver ? 1 : (float)(1 - _leftSeconds / _totalSeconds);
        var wholeSeconds = IsOver ? 0 : (int)Math.Ceiling(_leftSeconds);
        if (wholeSeconds == _shownSeconds)
            return;

        _shownSeconds = wholeSeconds;
        _status.Text = IsOver ? Phrase.RewardEarned.Text : Phrase.RewardIn.Format(wholeSeconds);
        _warning.SceneObject.IsActive = !IsOver;
        _leave.SceneObject.IsActive = IsOver;
        if (IsOver)
            _status.Color = _bar.Color = Look.Success;
    }
}
