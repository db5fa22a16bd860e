using System.Globalization;
using S;
using Tessel;
using Tessel.Graphics;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.SharedLogic.Modules;

namespace VarnokLib.Leaderboard;

/// <summary>One row of a board: a player's place, picture, name, score and league.</summary>
public class LeaderboardScreenItem : Component
{
    private static readonly Sprite PlainLeagueIcon = new("League", () => Texture.White);

    /// <summary>Whether the row is the player's own. It takes effect when <see cref="Data"/> is set.</summary>
    public bool IsMyRecord;

    private LeaderboardLeagueModule? _leaderboardLeagueModule;
    private Texture? _defaultAvatar;
    private RawImage _icon = null!;
    private Label _rank = null!;
    private Label _name = null!;
    private Label _score = null!;
    private Label? _league;
    private Image? _leagueIcon;
    private SceneObject? _myRecordIndication;
    private bool _avatarLoadingEnabled;
    private bool _socialNameLoadingEnabled;

    // Rows are copies of the player's, and must not load the player's picture and name over their own.
    [NotCopied] private LeaderboardRecord? _data;

    public bool AvatarLoadingEnabled { set => _avatarLoadingEnabled = value; }

    public bool SocialNameLoadingEnabled { set => _socialNameLoadingEnabled = value; }

    /// <summary>An object that is active exactly on the player's own rows.</summary>
    public SceneObject? MyRecordIndication { set => _myRecordIndication = value; }

    public LeaderboardRecord? Data
    {
        get => _data;
        set
        {
            _data = value;
            _leaderboardLeagueModule ??= ContainerHolder.Container.Resolve<LeaderboardLeagueModule>();

            // What is still loading belongs to the record before.
            StopRoutines();
            _icon.Texture = _defaultAvatar;
            _score.Text = _rank.Text = "0";
            if (value is null)
                Log.Warning("Data  is null, skip");
            else
                Show(value);
        }
    }

    public void WireAvatar(RawImage icon, Texture? defaultAvatar) => (_icon, _defaultAvatar) = (icon, defaultAvatar);

    public void WireTexts(Label rank, Label name, Label score) => (_rank, _name, _score) = (rank, name, score);

    public void WireLeague(Label? name, Image? icon) => (_league, _leagueIcon) = (name, icon);

    protected virtual Sprite LeagueIcon() => PlainLeagueIcon;

    protected virtual string LocalizedLeagueName(string key) => key;

    protected override void OnEnabled() => LoadSocialData();

    private void Show(LeaderboardRecord record)
    {
        _rank.Text = (record.Rank + 1).ToString(CultureInfo.InvariantCulture);
        _score.Text = record.Score.ToString(CultureInfo.InvariantCulture);
        _name.Text = record.Name ?? "NAME IS NULL";
        _league?.Text = LocalizedLeagueName(_leaderboardLeagueModule!.GetLeague(record.Score).Name);
        _leagueIcon?.Sprite = LeagueIcon();
        _myRecordIndication?.IsActive = IsMyRecord;
        LoadSocialData();
    }

    private void LoadSocialData()
    {
        if (_data is null || !IsActiveAndEnabled)
            return;
        if (ContainerHolder.Container.Resolve<LeaderboardToSocialNetworkMediator>() is not { Connected: true } network)
            return;

        if (_avatarLoadingEnabled)
            StartRoutine(network.LoadUserImage(_data.FacebookId, _icon));
        if (_socialNameLoadingEnabled)
            StartRoutine(network.LoadUserName(_data.FacebookId, name => _name.Text = name));
    }
}
