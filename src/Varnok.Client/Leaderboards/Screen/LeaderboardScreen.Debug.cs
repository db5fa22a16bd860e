/*
 * Connects the debug text fields to the leaderboard screen. Edits of the name and social id go to
 * the preferences under the mock mediator's keys, an edit of the league reloads the boards, and
 * the score is read only when PostPlayerScore is called.
 */
using System.Globalization;
using S;
using Tessel;
using Tessel.Storage;
using Tessel.Text;

namespace VarnokLib.Leaderboard;

// The debug panel: who the player is, which league is shown, and posting a score.
public partial class LeaderboardScreen
{
    public void WireDebugInputs(TextField score, TextField? name, TextField? socialId, TextField? league) =>
        (_debugPlayerScore, _debugPlayerName, _debugFacebookId, _debugLeagueId) = (score, name, socialId, league);

    /// <summary>
    /// Text that is not a whole number is posted as 0. The boards are requested again only after
    /// the answer, so that they can include the new score.
    /// </summary>
    public void PostPlayerScore()
    {
        var record = new LeaderboardRegisterRecord
        {
            Type = BoardName,
            Score = int.TryParse(_debugPlayerScore.Text, CultureInfo.InvariantCulture, out var score) ? score : 0,
            Name = _socialNetwork.UserName,
            FacebookId = _socialNetwork.PlayerSocialId,
            Add = false,
        };
        Send("LeaderboardAdd", new Request { LeaderboardRegisterRecord = record }, _ =>
        {
            Log.Info("Record registred");
            UpdateData();
        });
    }

    /// <summary>
    /// Text that is not a whole number keeps the league chosen before.
    /// </summary>
    protected virtual void OnLeagueIdSetted(string text)
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var index))
            return;

        _leagueIndex = index;
        UpdateData();
    }

    protected virtual void OnPlayerNameChanged(string text) =>
        Preferences.SetString(LeaderboardToSocialNetworkMediatorMock.NameKey, text);

    protected virtual void OnPlayerSocialIdChanged(string text) =>
        Preferences.SetString(LeaderboardToSocialNetworkMediatorMock.SocialIdKey, text);

    /// <summary>
    /// Called from Wake, so the optional fields must be wired by then; one wired later gets no
    /// handler.
    /// </summary>
    private void ConnectDebugInputs()
    {
        _debugPlayerName?.EditEnded += OnPlayerNameChanged;
        _debugFacebookId?.EditEnded += OnPlayerSocialIdChanged;
        _debugLeagueId?.EditEnded += OnLeagueIdSetted;
    }

    private void DisconnectDebugInputs()
    {
        _debugPlayerName?.EditEnded -= OnPlayerNameChanged;
        _debugFacebookId?.EditEnded -= OnPlayerSocialIdChanged;
        _debugLeagueId?.EditEnded -= OnLeagueIdSetted;
    }
}
