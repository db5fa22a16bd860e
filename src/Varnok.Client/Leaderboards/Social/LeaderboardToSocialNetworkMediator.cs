using Tessel;
using Tessel.Graphics;
using Tessel.Net;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.UI;
using TesselDI;
using VarnokLib.ClientConfig;

namespace VarnokLib.Leaderboard;

/// <summary>What the leaderboard knows of a social network. As it stands, it makes up four friends.</summary>
public class LeaderboardToSocialNetworkMediator : Component
{
    private const double FriendsDelaySeconds = 3;
    private const int NameDelayLimitSeconds = 5;
    private const int NameNumberLimit = 10_000;

    private static readonly string[] TestFriendIds = ["1001", "1002", "1003", "1004"];

    private readonly List<SocialNetworkFriend> _friends = [];

    /// <summary>Raised once, when the list of friends is complete.</summary>
    public event Action OnDataReady = delegate { };

    /// <summary>Whether the list of friends is complete.</summary>
    public bool IsDataReady { get; private set; }

    public virtual List<SocialNetworkFriend> Friends => _friends;

    public virtual string PlayerSocialId => "";

    public virtual string UserName => $"UndefinedPlayerName{Chance.Range(0, NameNumberLimit)}";

    public virtual bool Connected => true;

    public virtual IEnumerator<Wait> LoadUserName(string? socialId, Action<string> callback)
    {
        if (string.IsNullOrEmpty(socialId))
            yield break;

        yield return Wait.Seconds(Chance.Range(0, NameDelayLimitSeconds));
        callback("Debug Loaded Name for uid " + socialId);
    }

    public virtual IEnumerator<Wait> LoadUserImage(string? socialId, SocialNetworkFriend? target) =>
        LoadPicture(target is null ? null : socialId, picture => target?.Avatar = picture);

    public virtual IEnumerator<Wait> LoadUserImage(string? socialId, RawImage? target) =>
        LoadPicture(target.IsAlive() ? socialId : null, picture => target.OrNull()?.Texture = picture);

    protected sealed override void Start() => StartRoutine(LoadFriends());

    /// <summary>Runs when the component starts. It fills <see cref="Friends"/> and reports that.</summary>
    protected virtual IEnumerator<Wait> LoadFriends()
    {
        yield return Wait.Seconds(FriendsDelaySeconds);
        foreach (var id in TestFriendIds)
        {
            var friend = new SocialNetworkFriend { Uid = id, Name = "Test FriendName #" + id };
            StartRoutine(LoadUserImage(id, friend));
            _friends.Add(friend);
        }

        ReportDataReady();
    }

    protected void ReportDataReady()
    {
        IsDataReady = true;
        OnDataReady();
    }

    private static IEnumerator<Wait> LoadPicture(string? socialId, Action<Texture> onLoaded)
    {
        // Other players choose their ids. Dots alone would leave the base address, however they are escaped.
        if (socialId is null or "" or "." or "..")
            yield break;

        var config = ContainerHolder.Container.Resolve<Config>() ?? new Config();
        using var call = HttpCall.Get(
            $"{config.SocialPictureBaseURL.TrimEnd('/')}/{Uri.EscapeDataString(socialId)}/picture?type=square");
        yield return Wait.Until(() => call.IsDone);
        if (call.State == HttpCallState.Answered && Texture.Decode(call.Body) is { } picture)
            onLoaded(picture);
    }
}
