/*
 * Answers from stored preferences and uses routines that end at once, in place of the base class's
 * delays and picture requests. The base Start still runs LoadFriends, but here that never calls
 * ReportDataReady, so IsDataReady stays false and OnDataReady is not raised.
 */
using Tessel.Routines;
using Tessel.Storage;
using Tessel.UI;

namespace VarnokLib.Leaderboard;

/// <summary>A quiet mediator: the player's name and id come from the preferences, and there are no friends.</summary>
public sealed class LeaderboardToSocialNetworkMediatorMock : LeaderboardToSocialNetworkMediator
{
    public const string NameKey = "PlayerName";
    public const string SocialIdKey = "PlayerSocialID";

    public override List<SocialNetworkFriend> Friends => [];

    public override string PlayerSocialId => Preferences.GetString(SocialIdKey, "debug_social_id");

    public override string UserName => Preferences.GetString(NameKey, "Player");

    public override IEnumerator<Wait> LoadUserName(string? socialId, Action<string> callback) => DoNothing();

    public override IEnumerator<Wait> LoadUserImage(string? socialId, SocialNetworkFriend? target) => DoNothing();

    public override IEnumerator<Wait> LoadUserImage(string? socialId, RawImage? target) => DoNothing();

    protected override IEnumerator<Wait> LoadFriends() => DoNothing();

    /// <summary>
    /// The yield break makes this an iterator that ends on its first step, so LoadUserName never
    /// invokes its callback.
    /// </summary>
    private static IEnumerator<Wait> DoNothing()
    {
        yield break;
    }
}
