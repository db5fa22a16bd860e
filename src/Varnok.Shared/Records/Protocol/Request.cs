using MessagePack;

namespace S;

/// <summary>The header of a call: who is calling, with which versions, and exactly one sub-request.</summary>
[MessagePackObject]
public class Request
{
    /// <summary>The player's id, as <see cref="Guid.ToByteArray()"/> gives it.</summary>
    [Key(1)] public byte[]? UserId;

    [Key(7)] public string? DeviceUniqueId;
    [Key(2)] public NetworkType NetworkId;
    [Key(3)] public long SessionId;
    [Key(4)] public InitRequest? InitRequest;
    [Key(5)] public ProcessCommandsBatchRequest? ProcessCommandsBatchRequest;
    [Key(6)] public ResetRequest? ResetRequest;
    [Key(8)] public SetFacebookIdRequest? SetFacebookIdRequest;
    [Key(9)] public GetProfileByFacebookIdRequest? GetProfileByFacebookIdRequest;
    [Key(10)] public GetRandomUserIds? GetRandomUserIds;
    [Key(12)] public SyncTime? SyncTime;
    [Key(13)] public ReplaceStateRequest? ReplaceStateRequest;
    [Key(14)] public RegisterPayment? RegisterPayment;
    [Key(16)] public SendFeedback? SendFeedback;
    [Key(19)] public LeaderboardRegisterRecord? LeaderboardRegisterRecord;
    [Key(20)] public LeaderboardGetRank? LeaderboardGetRank;
    [Key(21)] public LeaderboardGetRankTop? LeaderboardGetRankTop;
    [Key(22)] public LeaderboardGetRankTopChunk? LeaderboardGetRankTopChunk;
    [Key(28)] public LeaderboardGetFacebookFriendsTop? LeaderboardGetFacebookFriendsTop;
    [Key(29)] public UsePromo? UsePromo;
    [Key(30)] public SendServerMessage? SendServerMessage;
    [Key(31)] public ClearServerMessagesInbox? ClearServerMessagesInbox;
    [Key(32)] public GetServerMessagesInbox? GetServerMessagesInbox;
    [Key(33)] public byte[]? GameSpecificRequest;

    /// <summary>The checksum of the shared logic, its 32 bits taken as a signed number.</summary>
    [Key(11)] public int SharedLogicVersion;

    [Key(18)] public int DefsVersion;
    [Key(15)] public int SerialNumber;
    [Key(34)] public LeagueRegisterRequest? LeagueRegister;
    [Key(35)] public LeaguePlayerGlobalRankRequest? LeaguePlayerGlobalRank;
    [Key(36)] public LeaguePlayerLeagueRankRequest? LeaguePlayerLeagueRank;
    [Key(37)] public LeagueDivisionRanksRequest? LeagueDivisionRanks;
    [Key(38)] public LeagueTopRequest? LeagueTop;
    [Key(39)] public LeagueGlobalTopRequest? LeagueGlobalTop;
    [Key(40)] public DefsRequest? DefsRequest;
    [Key(41)] public DeleteUserRequest? DeleteUserRequest;
    [Key(42)] public TypedApiCall? GlobalConflictApiCall;
    [Key(43)] public TypedApiCall? PlayerProfile;
    [Key(44)] public ValidateSessionRequest? ValidateSessionRequest;
    [Key(45)] public LeaderboardGetSeasonInfoRequest? LeaderboardGetSeasonInfoRequest;
    [Key(46)] public ExtensionModuleRequest? ExtensionModuleRequest;
    [Key(47)] public ExtensionModuleRequest? ExtensionModuleAsyncRequest;
}
