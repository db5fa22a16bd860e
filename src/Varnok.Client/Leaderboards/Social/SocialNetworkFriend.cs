using Tessel.Graphics;

namespace VarnokLib.Leaderboard;

/// <summary>One of the player's friends on a social network.</summary>
public sealed class SocialNetworkFriend
{
    /// <summary>The friend's social id.</summary>
    public string Uid = "";

    public string Name = "";

    /// <summary>Null until the picture has loaded.</summary>
    public Texture? Avatar;
}
