using Ferrowick.Game.Configuration;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Texts;
using Ferrowick.Game.Widgets;
using S;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Storage;
using Tessel.Text;
using TesselDI;
using VarnokLib.Leaderboards;
using VarnokLib.ServerClientUtils;

namespace Ferrowick.Game.Leaderboards;

/// <summary>Counts down to the next daily challenge, for a player who has tried the current one.</summary>
public sealed class SeasonTimerWidget : Component
{
    /// <summary>The preference that holds the daily mode which the player last chose.</summary>
    public const string LAST_DAILY = "LastDaily";

    [Dependency] private LeaderboardsController _leaderboards = null!;
    [Dependency] private FerrowickConfig _config = null!;
    [Dependency] private SharedTime _time = null!;
    [Dependency] private FerrowickLocalizationData _loc = null!;
    [Dependency] private GameManager _gameManager = null!;

    internal Transform[] _blockables = [];
    internal SceneObject _container = null!;
    internal RichLabel _timer = null!;

    private Routine? _countdown;

    /// <summary>The earliest date until the first season reply.</summary>
    public DateTime SeasonEnd { get; private set; }

    public void GetSeasonInfo()
    {
        if (!_config.CheckHasServer())
        {
            BlockingScreen.Instance?.Unblock(this);
            return;
        }

        BlockingScreen.Instance?.Block(this, _blockables);
        _leaderboards.GetCurrentSeasonInfo(delegate { });
    }

    /// <summary>Runs for every season reply while the widget is enabled, whoever asked.</summary>
    public void UpdateSeason(LeaderboardGetSeasonInfoResponse reply)
    {
        SeasonEnd = new DateTime(_leaderboards.seasonEndTimestamp, DateTimeKind.Utc);
        BlockingScreen.Instance?.Unblock(this);
        ReloadTimer();
    }

    public void ReloadTimer()
    {
        var hasTriedDaily = Preferences.GetInt(LAST_DAILY, -1) == (int)_gameManager.dailyRunMode;
        var isCounting = hasTriedDaily && IsInCooldown(_time.Now, out _);
        _countdown?.Stop();
        _container.IsActive = isCounting;
        _countdown = isCounting ? StartRoutine(Tick()) : null;
    }

    /// <summary>Whether at least one whole second of the season is left.</summary>
    public bool IsInCooldown(DateTime now, out int secondsLeft)
    {
        secondsLeft = (int)(SeasonEnd - now).TotalSeconds;
        return secondsLeft > 0;
    }

    protected override void Wake() => ContainerHolder.Container.BuildUp(this);

    protected override void OnEnabled()
    {
        _leaderboards.OnGetCurrentSeasonInfo += UpdateSeason;
        GetSeasonInfo();
    }

    protected override void OnDisabled() => _leaderboards.OnGetCurrentSeasonInfo -= UpdateSeason;

    protected override void OnDestroyed() => BlockingScreen.Instance?.Unblock(this);

    private IEnumerator<Wait> Tick()
    {
        while (IsInCooldown(_time.Now, out var secondsLeft))
        {
            _timer.SetText(StringCache.FormatTime(secondsLeft * TimeSpan.TicksPerSecond, _loc));
            yield return Wait.RealSeconds(1);
        }

        ReloadTimer();
    }
}
