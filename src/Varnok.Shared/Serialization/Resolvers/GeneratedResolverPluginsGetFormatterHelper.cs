/*
 * Maps each closed type of the protocol to a factory for its formatter. GetFormatter runs the
 * factory anew on each call, and GeneratedResolverPlugins keeps the result per type. The match is
 * exact: the entry for List<uint> covers neither uint[] nor List<long>, and the null for those
 * lets ResolverChain ask its next link. Collection formatters look up their element's formatter
 * through the options in use, so the chain must know the element type as well. The factories
 * return plain objects, so the compiler does not check that key and formatter agree, and a
 * repeated key silently replaces the earlier entry.
 */
using MessagePack.Formatters;
using MessagePack.Formatters.S;
using S;
using ServerShared.GlobalConflict;
using ServerShared.PlayerProfile;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using static Varnok.Shared.Serialization.RecordFormatters.S;
using static Varnok.Shared.Serialization.RecordFormatters.ServerShared.GlobalConflict;
using static Varnok.Shared.Serialization.RecordFormatters.ServerShared.PlayerProfile;
using static Varnok.Shared.Serialization.RecordFormatters.VarnokLib.ServerShared;
using static Varnok.Shared.Serialization.RecordFormatters.VarnokLib.SharedLogic.Modules;
using static Varnok.Shared.Serialization.RecordFormatters.VarnokLib.SharedLogicBase;

namespace Varnok.Shared.Serialization;

/// <summary>The registry of the protocol's collections, enumerations and records, each with its formatter.</summary>
public static class GeneratedResolverPluginsGetFormatterHelper
{
    // Factories rather than one switch: only the formatters that a process really uses are loaded and compiled.
    private static readonly Dictionary<Type, Func<object>> lookup = new(141)
    {
        [typeof(List<uint>)] = () => new ListFormatter<uint>(),
        [typeof(List<string>)] = () => new ListFormatter<string>(),
        [typeof(Dictionary<string, byte[]>)] = () => new DictionaryFormatter<string, byte[]>(),
        [typeof(List<byte[]>)] = () => new ListFormatter<byte[]>(),
        [typeof(List<ServerMessage>)] = () => new ListFormatter<ServerMessage>(),
        [typeof(List<int>)] = () => new ListFormatter<int>(),
        [typeof(List<LeaderboardRecord>)] = () => new ListFormatter<LeaderboardRecord>(),
        [typeof(Dictionary<string, string>)] = () => new DictionaryFormatter<string, string>(),
        [typeof(List<SeasonEndInfo>)] = () => new ListFormatter<SeasonEndInfo>(),
        [typeof(LeaguePlayerInfo[])] = () => new ArrayFormatter<LeaguePlayerInfo>(),
        [typeof(List<Achievement>)] = () => new ListFormatter<Achievement>(),
        [typeof(Dictionary<string, long>)] = () => new DictionaryFormatter<string, long>(),
        [typeof(ProfileDTO[])] = () => new ArrayFormatter<ProfileDTO>(),
        [typeof(List<ConflictResultPoints>)] = () => new ListFormatter<ConflictResultPoints>(),
        [typeof(Dictionary<string, int>)] = () => new DictionaryFormatter<string, int>(),
        [typeof(NodeState[])] = () => new ArrayFormatter<NodeState>(),
        [typeof(PointOfInterestBonus[])] = () => new ArrayFormatter<PointOfInterestBonus>(),
        [typeof(DonationBonus[])] = () => new ArrayFormatter<DonationBonus>(),
        [typeof(DonationBonusLevels[])] = () => new ArrayFormatter<DonationBonusLevels>(),
        [typeof(StageDef[])] = () => new ArrayFormatter<StageDef>(),
        [typeof(PointOfInterest[])] = () => new ArrayFormatter<PointOfInterest>(),
        [typeof(NodeQuest[])] = () => new ArrayFormatter<NodeQuest>(),
        [typeof(TeamState[])] = () => new ArrayFormatter<TeamState>(),
        [typeof(List<Command>)] = () => new ListFormatter<Command>(),

        [typeof(NetworkType)] = () => new NetworkTypeFormatter(),
        [typeof(PromoCodeResponseCode)] = () => new PromoCodeResponseCodeFormatter(),
        [typeof(ResponseCode)] = () => new ResponseCodeFormatter(),
        [typeof(GetProfileByFacebookIdCode)] = () => new GetProfileByFacebookIdCodeFormatter(),
        [typeof(MatchResult)] = () => new MatchResultFormatter(),
        [typeof(DonationBonusType)] = () => new DonationBonusTypeFormatter(),
        [typeof(NodeStatus)] = () => new NodeStatusFormatter(),
        [typeof(StageType)] = () => new StageTypeFormatter(),
        [typeof(PointOfInterestServerLogic)] = () => new PointOfInterestServerLogicFormatter(),
        [typeof(TeamAssignType)] = () => new TeamAssignTypeFormatter(),

        [typeof(PremiumShopModuleState)] = () => new PremiumShopModuleStateFormatter(),
        [typeof(MainModuleState)] = () => new MainModuleStateFormatter(),
        [typeof(Achievement)] = () => new AchievementFormatter(),
        [typeof(RandomModule_Random)] = () => Memberless(new RandomModule_RandomFormatter()),
        [typeof(TesselPurchaseReceipt)] = () => new TesselPurchaseReceiptFormatter(),
        [typeof(MoneyModuleState)] = () => new MoneyModuleStateFormatter(),
        [typeof(PropertyModuleState)] = () => new PropertyModuleStateFormatter(),
        [typeof(CompositeModuleState)] = () => new CompositeModuleStateFormatter(),
        [typeof(InitRequest)] = () => new InitRequestFormatter(),
        [typeof(ProcessCommandsBatchRequest)] = () => new ProcessCommandsBatchRequestFormatter(),
        [typeof(ResetRequest)] = () => Memberless(new ResetRequestFormatter()),
        [typeof(SetFacebookIdRequest)] = () => new SetFacebookIdRequestFormatter(),
        [typeof(GetProfileByFacebookIdRequest)] = () => new GetProfileByFacebookIdRequestFormatter(),
        [typeof(GetRandomUserIds)] = () => new GetRandomUserIdsFormatter(),
        [typeof(SyncTime)] = () => Memberless(new SyncTimeFormatter()),
        [typeof(ReplaceStateRequest)] = () => new ReplaceStateRequestFormatter(),
        [typeof(RegisterPayment)] = () => new RegisterPaymentFormatter(),
        [typeof(SendFeedback)] = () => new SendFeedbackFormatter(),
        [typeof(LeaderboardRegisterRecord)] = () => new LeaderboardRegisterRecordFormatter(),
        [typeof(LeaderboardGetRank)] = () => new LeaderboardGetRankFormatter(),
        [typeof(LeaderboardGetRankTop)] = () => new LeaderboardGetRankTopFormatter(),
        [typeof(LeaderboardGetRankTopChunk)] = () => new LeaderboardGetRankTopChunkFormatter(),
        [typeof(LeaderboardGetFacebookFriendsTop)] = () => new LeaderboardGetFacebookFriendsTopFormatter(),
        [typeof(UsePromo)] = () => new UsePromoFormatter(),
        [typeof(ServerMessage)] = () => new ServerMessageFormatter(),
        [typeof(SendServerMessage)] = () => new SendServerMessageFormatter(),
        [typeof(ClearServerMessagesInbox)] = () => Memberless(new ClearServerMessagesInboxFormatter()),
        [typeof(GetServerMessagesInbox)] = () => new GetServerMessagesInboxFormatter(),
        [typeof(LeagueRegisterRequest)] = () => new LeagueRegisterRequestFormatter(),
        [typeof(LeaguePlayerGlobalRankRequest)] = () => new LeaguePlayerGlobalRankRequestFormatter(),
        [typeof(LeaguePlayerLeagueRankRequest)] = () => new LeaguePlayerLeagueRankRequestFormatter(),
        [typeof(LeagueDivisionRanksRequest)] = () => new LeagueDivisionRanksRequestFormatter(),
        [typeof(LeagueTopRequest)] = () => new LeagueTopRequestFormatter(),
        [typeof(LeagueGlobalTopRequest)] = () => new LeagueGlobalTopRequestFormatter(),
        [typeof(DefsRequest)] = () => Memberless(new DefsRequestFormatter()),
        [typeof(DeleteUserRequest)] = () => Memberless(new DeleteUserRequestFormatter()),
        [typeof(TypedApiCall)] = () => new TypedApiCallFormatter(),
        [typeof(ValidateSessionRequest)] = () => Memberless(new ValidateSessionRequestFormatter()),
        [typeof(LeaderboardGetSeasonInfoRequest)] = () => Memberless(new LeaderboardGetSeasonInfoRequestFormatter()),
        [typeof(ExtensionModuleRequest)] = () => new ExtensionModuleRequestFormatter(),
        [typeof(Request)] = () => new RequestFormatter(),
        [typeof(ServerRequest)] = () => new ServerRequestFormatter(),
        [typeof(BenchmarkRequest)] = () => new BenchmarkRequestFormatter(),
        [typeof(DataCollection)] = () => new DataCollectionFormatter(),
        [typeof(UsePromoResponse)] = () => new UsePromoResponseFormatter(),
        [typeof(SendMessageResponse)] = () => new SendMessageResponseFormatter(),
        [typeof(SendServerMessageResponse)] = () => new SendServerMessageResponseFormatter(),
        [typeof(ServerMessagesInbox)] = () => new ServerMessagesInboxFormatter(),
        [typeof(DefsData)] = () => new DefsDataFormatter(),
        [typeof(Response)] = () => new ResponseFormatter(),
        [typeof(SetFacebookIdResponse)] = () => new SetFacebookIdResponseFormatter(),
        [typeof(GetRandomUserIdsResponse)] = () => new GetRandomUserIdsResponseFormatter(),
        [typeof(GetProfileByFacebookIdResponse)] = () => new GetProfileByFacebookIdResponseFormatter(),
        [typeof(LeaderboardGetRankResponse)] = () => new LeaderboardGetRankResponseFormatter(),
        [typeof(LeaderboardGetSeasonInfoResponse)] = () => new LeaderboardGetSeasonInfoResponseFormatter(),
        [typeof(LeaderboardRecord)] = () => new LeaderboardRecordFormatter(),
        [typeof(LeaderboardGetRankTopResponse)] = () => new LeaderboardGetRankTopResponseFormatter(),
        [typeof(LeaderboardGetRankTopChunkResponse)] = () => new LeaderboardGetRankTopChunkResponseFormatter(),
        [typeof(MatchEnd)] = () => new MatchEndFormatter(),
        [typeof(SeasonEndInfo)] = () => new SeasonEndInfoFormatter(),
        [typeof(LeaguePlayerInfo)] = () => new LeaguePlayerInfoFormatter(),
        [typeof(DivisionInfo)] = () => new DivisionInfoFormatter(),
        [typeof(LeagueRegisterResponse)] = () => new LeagueRegisterResponseFormatter(),
        [typeof(LeagueTopResponse)] = () => new LeagueTopResponseFormatter(),
        [typeof(ZelId)] = () => Memberless(new ZelIdFormatter()),
        [typeof(PlayerTitle)] = () => new PlayerTitleFormatter(),
        [typeof(PremiumShopState)] = () => Memberless(new PremiumShopStateFormatter()),
        [typeof(RandomModuleState)] = () => new RandomModuleStateFormatter(),
        [typeof(CommandContainer)] = () => new CommandContainerFormatter(),
        [typeof(LeaderboardLeagueState)] = () => new LeaderboardLeagueStateFormatter(),
        [typeof(MoneyModule_CheckBalance)] = () => Memberless(new MoneyModule_CheckBalanceFormatter()),
        [typeof(MoneyModule_BuyMoneyPacket)] = () => new MoneyModule_BuyMoneyPacketFormatter(),
        [typeof(MainModule_StartQuiz)] = () => Memberless(new MainModule_StartQuizFormatter()),
        [typeof(MainModule_AddEnergyForOneQuiz)] = () => Memberless(new MainModule_AddEnergyForOneQuizFormatter()),
        [typeof(MainModule_RegisterGlobalResult)] = () => new MainModule_RegisterGlobalResultFormatter(),
        [typeof(MainModule_RegisterDailyResult)] = () => new MainModule_RegisterDailyResultFormatter(),
        [typeof(MainModule_Login)] = () => new MainModule_LoginFormatter(),
        [typeof(MainModule_CheckEnergy)] = () => Memberless(new MainModule_CheckEnergyFormatter()),
        [typeof(MainModule_DebugGiveEnergy)] = () => Memberless(new MainModule_DebugGiveEnergyFormatter()),
        [typeof(MainModule_DebugRemoveEnergy)] = () => Memberless(new MainModule_DebugRemoveEnergyFormatter()),
        [typeof(ProfileDTO)] = () => new ProfileDTOFormatter(),
        [typeof(ProfileDTOArray)] = () => new ProfileDTOArrayFormatter(),
        [typeof(ServerResponse)] = () => new ServerResponseFormatter(),
        [typeof(PropertyModule_BuyProperty)] = () => new PropertyModule_BuyPropertyFormatter(),
        [typeof(PropertyModule_SetPropertyAsOwned)] = () => new PropertyModule_SetPropertyAsOwnedFormatter(),
        [typeof(PropertyModule_SetSpotted)] = () => new PropertyModule_SetSpottedFormatter(),
        [typeof(EmptyState)] = () => Memberless(new EmptyStateFormatter()),
        [typeof(ConflictResultPoints)] = () => new ConflictResultPointsFormatter(),
        [typeof(ConflictResult)] = () => new ConflictResultFormatter(),
        [typeof(TeamPlayersStat)] = () => new TeamPlayersStatFormatter(),
        [typeof(DonationBonusLevels)] = () => new DonationBonusLevelsFormatter(),
        [typeof(DonationBonus)] = () => new DonationBonusFormatter(),
        [typeof(NodeState)] = () => new NodeStateFormatter(),
        [typeof(MapState)] = () => new MapStateFormatter(),
        [typeof(StageDef)] = () => new StageDefFormatter(),
        [typeof(PointOfInterestBonus)] = () => new PointOfInterestBonusFormatter(),
        [typeof(PointOfInterest)] = () => new PointOfInterestFormatter(),
        [typeof(NodeQuest)] = () => new NodeQuestFormatter(),
        [typeof(PlayerState)] = () => new PlayerStateFormatter(),
        [typeof(TeamState)] = () => new TeamStateFormatter(),
        [typeof(GlobalConflictState)] = () => new GlobalConflictStateFormatter(),
        [typeof(ModuleData)] = () => new ModuleDataFormatter(),
        [typeof(PremiumShopModule_SetDeveloperPayload)] = () => new PremiumShopModule_SetDeveloperPayloadFormatter(),
        [typeof(PremiumShopModule_ClaimItem)] = () => new PremiumShopModule_ClaimItemFormatter(),
        [typeof(Command)] = () => new CommandFormatter(),
        [typeof(CommandBatch)] = () => new CommandBatchFormatter(),
        [typeof(UserProfile)] = () => new UserProfileFormatter(),
    };

    /// <summary>Every type that the registry answers for.</summary>
    public static IReadOnlyCollection<Type> Types => lookup.Keys;

    /// <summary>A new formatter for exactly this type, or null if it is not registered.</summary>
    public static object? GetFormatter(Type type) => lookup.GetValueOrDefault(type)?.Invoke();

    /// <summary>
    /// Wraps the generated formatter of a record at the moment its factory runs, so neither object
    /// exists before the type is first asked for. T is inferred from the interface that the
    /// argument implements: a SyncTimeFormatter gives a MemberlessRecordFormatter&lt;SyncTime&gt;,
    /// which keeps the wrapper in step with the key typeof(SyncTime). The wrapper has to be an
    /// IMessagePackFormatter&lt;T&gt; itself, because GeneratedResolverPlugins casts whatever the
    /// factory returns to that interface. The wrapping is chosen by hand in each entry and nothing
    /// here checks it, so an entry without this call hands out the bare generated formatter.
    /// </summary>
    private static MemberlessRecordFormatter<T> Memberless<T>(IMessagePackFormatter<T> formatter) => new(formatter);
}
