/*
 * Puts fetched records on the screen's three boards. The setters take each board's parts, which
 * must be set before the first request. A reply goes through SetupLeaderboardView, which fills the
 * player's own item, removes the copies left from the previous reply and has CreateItems add one
 * row per record. The item and the rows share the same record objects, so a change made for one
 * shows in the other.
 */
using S;
using Tessel.Scenes;
using Tessel.UI;

namespace VarnokLib.Leaderboard;

// Showing records. A board is the player's item, the container of its copies, and an object shown while it loads.
public partial class LeaderboardScreen
{
    public (LeaderboardScreenItem PlayerItem, Transform Container, SceneObject Blocker) GlobalBoard
    {
        set => (_playerGlobalItem, _global, _globalBlocker) = value;
    }

    public (LeaderboardScreenItem PlayerItem, Transform Container, SceneObject Blocker) ChunkBoard
    {
        set => (_playerChunkItem, _chunk, _chunkBlocker) = value;
    }

    public (LeaderboardScreenItem PlayerItem, Transform Container, SceneObject Blocker) FriendsBoard
    {
        set => (_playerFriendsItem, _friends, _friendsBlocker) = value;
    }

    public void SetupFriendsLeaderboard(List<LeaderboardRecord> records) =>
        SetupLeaderboardView(_playerFriendsItem, _friends, records);

    protected virtual void SetupChunkLeaderboard(List<LeaderboardRecord> records)
    {
        SetupLeaderboardView(_playerChunkItem, _chunk, records);
        _chunkBlocker.IsActive = false;
    }

    protected virtual void CreateItems(
        LeaderboardScreenItem playerItem, Transform container, List<LeaderboardRecord> records)
    {
        foreach (var (index, record) in records.Index())
        {
            var copy = playerItem.SceneObject.Copy(container);
            copy.Name = $"{playerItem.Name}({CopyMark})";
            copy.IsActive = true;

            var item = copy.Require<LeaderboardScreenItem>();
            // Set before Data, whose setter reads it to show or hide the mark of the player's own
            // row.
            item.IsMyRecord = _socialNetwork.Connected ? HasPlayersSocialId(record) : HasPlayerId(record);
            item.Data = record;
            copy.Get<Image>()?.Color = RowColors[index % RowColors.Length];
        }
    }

    private void SetupGlobalLeaderboard(List<LeaderboardRecord> records)
    {
        SetupLeaderboardView(_playerGlobalItem, _global, records);
        _globalBlocker.IsActive = false;
    }

    private void SetupLeaderboardView(
        LeaderboardScreenItem playerItem, Transform container, List<LeaderboardRecord> records)
    {
        // The social id wins; with none, or no match, the player id decides. ShowAsPlayer changes
        // the record itself, so while connected a row found by player id carries the social id
        // when CreateItems compares it.
        var bySocialId = string.IsNullOrEmpty(_socialNetwork.PlayerSocialId) ? null : records.Find(HasPlayersSocialId);
        if ((bySocialId ?? records.Find(HasPlayerId)) is { } own)
            ShowAsPlayer(playerItem, own);

        // Must come before CreateItems, whose new rows bear the same mark.
        foreach (var child in container.Children.Reverse())
        {
            if (child.Name.Contains(CopyMark, StringComparison.Ordinal))
                child.SceneObject.Destroy();
        }

        CreateItems(playerItem, container, records);
    }

    private void ShowAsPlayer(LeaderboardScreenItem playerItem, LeaderboardRecord record)
    {
        if (_socialNetwork.Connected)
            (record.FacebookId, record.Name) = (_socialNetwork.PlayerSocialId, _socialNetwork.UserName);
        playerItem.Data = record;
    }

    private bool HasPlayersSocialId(LeaderboardRecord record) => record.FacebookId == _socialNetwork.PlayerSocialId;

    /// <summary>
    /// The length is checked first because Guid's constructor throws on an array of another length.
    /// </summary>
    private bool HasPlayerId(LeaderboardRecord record) =>
        record.UserId is { Length: 16 } id && new Guid(id) == _requestQueue.PlayerId;
}
