using System.Numerics;
using Ferrowick.Game.Texts;
using Tessel;
using Tessel.Graphics;

namespace Ferrowick.Game.Quiz;

// The streak label leaps at each new level, and beats the faster and hotter the higher the level is.
public sealed partial class GuessRecipeScreen
{
    public void SetStreak(int level)
    {
        if (level < 0 || level == _currentStreak)
            return;

        _currentStreak = level;
        _streak.Enabled = level > 0;
        if (level == 0)
            return;

        _streak.SetText(StringCache.ConcatFormatClean(_loc.Get("streak"), modeSettings.MultiplierAt(level)));
        scaleMultiplyer *= LeapScale;
    }

    private void PulseStreak()
    {
        if (_currentStreak > 0)
        {
            // Rises from 0 to 1 and falls back, once a second for each level.
            var beat = 1 - (float)Math.Abs(Time.GameSeconds * _currentStreak % 1 * 2 - 1);
            var heat = (float)_currentStreak / Math.Max(1, modeSettings.StreakMultiplyers.Length - 1);
            _streak.Transform.LocalScale = new Vector3(scaleMultiplyer * (1 + PulseGrowth * beat));
            _streak.Color = Color.Lerp(Color.White, _streakColor.At(heat), beat);
        }

        scaleMultiplyer = float.Lerp(scaleMultiplyer, 1, Math.Min(1, SettlingPerSecond * Time.DeltaSeconds));
    }
}
