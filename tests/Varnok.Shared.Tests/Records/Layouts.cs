/*
 * Serves as the expected side of wire-format checks and as the plan by which sample records are
 * filled. Samples looks a row up by its type, resolves the names in Members by reflection and sets
 * them from left to right, while Wire.Bytes turns the third column into bytes and looks up nested
 * rows by the type's short name. Both lookups use Single, so a type needs exactly one row and no
 * two types here may share a short name. Nested records are expanded recursively on both sides, so
 * rows must not refer to each other in a circle.
 */
using S;
using ServerShared.GlobalConflict;
using ServerShared.PlayerProfile;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;

namespace Varnok.Shared.Tests.Records;

/// <summary>Every record with the bytes it must have on the wire, written out by hand from the protocol.</summary>
/// <remarks>
/// Each row lists the members in key order. <see cref="Samples.Of"/> gives each one a value that depends on its place
/// in the row, so two members that swapped keys would swap bytes. <see cref="Wire.Bytes"/> explains the notation.
/// </remarks>
internal static class Layouts
{
    /// <summary>
    /// Bytes are MessagePack: 95 opens an array of five slots, dc0030 one of 48, and 90 an empty
    /// one. A slot without a listed member still has to appear, often as c0 (nil), because a
    /// member's key is its slot. In Request, c0 fills slot 0, then UserId in place 1 gives c40101
    /// (one binary byte), NetworkId gives 02 and SessionId gives cf0000000100000003. Places count
    /// listed members and not slots, so a gap does not advance them. A nested record starts again
    /// at place 1, which is why its own row can stand in for it.
    /// </summary>
    public static readonly (Type Record, string Members, string Bytes)[] All =
    [
        (typeof(DataCollection), "Request Response Data State", "95 c0 c40101 c40102 c40103 c40104"),
        (typeof(Request),
            "UserId NetworkId SessionId InitRequest ProcessCommandsBatchRequest ResetRequest DeviceUniqueId "
            + "SetFacebookIdRequest GetProfileByFacebookIdRequest GetRandomUserIds SharedLogicVersion SyncTime "
            + "ReplaceStateRequest RegisterPayment SerialNumber SendFeedback DefsVersion LeaderboardRegisterRecord "
            + "LeaderboardGetRank LeaderboardGetRankTop LeaderboardGetRankTopChunk LeaderboardGetFacebookFriendsTop "
            + "UsePromo SendServerMessage ClearServerMessagesInbox GetServerMessagesInbox GameSpecificRequest "
            + "LeagueRegister LeaguePlayerGlobalRank LeaguePlayerLeagueRank LeagueDivisionRanks LeagueTop "
            + "LeagueGlobalTop DefsRequest DeleteUserRequest GlobalConflictApiCall PlayerProfile "
            + "ValidateSessionRequest LeaderboardGetSeasonInfoRequest ExtensionModuleRequest "
            + "ExtensionModuleAsyncRequest",
            "dc0030 c0 c40101 02 cf0000000100000003 {InitRequest} {ProcessCommandsBatchRequest} 90 a1'g' "
            + "{SetFacebookIdRequest} {GetProfileByFacebookIdRequest} {GetRandomUserIds} 0b 90 "
            + "{ReplaceStateRequest} {RegisterPayment} 0f {SendFeedback} c0 11 {LeaderboardRegisterRecord} "
            + "{LeaderboardGetRank} {LeaderboardGetRankTop} {LeaderboardGetRankTopChunk} c0 c0 c0 c0 c0 "
            + "{LeaderboardGetFacebookFriendsTop} {UsePromo} {SendServerMessage} 90 {GetServerMessagesInbox} c4011b "
            + "{LeagueRegisterRequest} {LeaguePlayerGlobalRankRequest} {LeaguePlayerLeagueRankRequest} "
            + "{LeagueDivisionRanksRequest} {LeagueTopRequest} {LeagueGlobalTopRequest} 90 90 {TypedApiCall} "
            + "{TypedApiCall} 90 90 {ExtensionModuleRequest} {ExtensionModuleRequest}"),
        (typeof(Response),
            "ResponseCode ServerStackTrace PlayerId Timestamp DefsData MaintenanceTimestamp Inbox Banned DebugInfo "
            + "SessionId ActualUserProfile Token ShortId",
            "9f c0 01 a1'b' c40103 cf0000000100000004 c0 {DefsData} cf0000000100000006 c40107 c3 a1'i' "
            + "cf000000010000000a c4010b c4010c 0d"),
        (typeof(ServerRequest), "Request Data State HostAddr", "95 c0 {Request} c40102 c40103 a1'd'"),
        (typeof(ServerResponse), "ResponseCode PlayerId Data ActualUserProfile DebugInfo Token ShortId",
            "97 01 d924'abcdef02-0000-0000-0000-000000000000' c40103 c40104 a1'e' c40106 07"),

        (typeof(InitRequest), "State", "92 c0 c40101"),
        (typeof(ProcessCommandsBatchRequest), "hashCode CommandCount IsEditor", "96 c0 c0 01 02 c3 c2"),
        (typeof(SyncTime), "", "90"),
        (typeof(ResetRequest), "", "90"),
        (typeof(ReplaceStateRequest), "State", "92 c0 c40101"),
        (typeof(ValidateSessionRequest), "", "90"),
        (typeof(DeleteUserRequest), "", "90"),
        (typeof(RegisterPayment), "userName paymentAmountOut paymentAmountLocal paymentCurrency",
            "96 c0 c0 a1'a' ca40000000 ca40400000 a1'd'"),
        (typeof(SendFeedback), "email caption description", "94 c0 a1'a' a1'b' a1'c'"),
        (typeof(TypedApiCall), "Type Data", "92 01 c40102"),
        (typeof(ExtensionModuleRequest), "ModuleType Request", "92 a1'a' c40102"),
        (typeof(BenchmarkRequest), "SerializedRequest", "92 c0 91c40101"),
        (typeof(DefsRequest), "", "90"),
        (typeof(DefsData), "PageName Json Version", "94 c0 91a1'a' 91a1'b' 03"),

        (typeof(UserProfile), "UserId CommandSerialNumber ModulesDict Version SerializationVersion SharedLogicVersion",
            "97 c0 c40101 02 81a1'c'c40103 04 05 ce80000006"),
        (typeof(ModuleData), "ModuleName Data", "92 a1'a' c40102"),
        (typeof(ZelId), "", "90"),

        (typeof(CommandContainer), "CommandId DebugInfo CommandData", "94 c0 01 a1'b' c40103"),
        (typeof(Command), "Timestamp SerialNumber SerializedCommandData", "93 cf0000000100000001 02 c40103"),
        (typeof(CommandBatch), "commandsList controlHash SharedLogicCrc DefinitionsVersion IsEditor",
            "95 91{Command} 02 ce80000003 ce80000004 c3"),
        (typeof(MainModule_StartQuiz), "", "90"),
        (typeof(MainModule_AddEnergyForOneQuiz), "", "90"),
        (typeof(MainModule_RegisterGlobalResult), "result name", "93 c0 01 a1'b'"),
        (typeof(MainModule_RegisterDailyResult), "result name", "93 c0 01 a1'b'"),
        (typeof(MainModule_Login), "season", "92 c0 01"),
        (typeof(MainModule_CheckEnergy), "", "90"),
        (typeof(MainModule_DebugGiveEnergy), "", "90"),
        (typeof(MainModule_DebugRemoveEnergy), "", "90"),
        (typeof(MoneyModule_CheckBalance), "", "90"),
        (typeof(MoneyModule_BuyMoneyPacket), "packetId", "92 c0 a1'a'"),
        (typeof(PremiumShopModule_SetDeveloperPayload), "developerPayload", "92 c0 a1'a'"),
        (typeof(PremiumShopModule_ClaimItem), "skuId receipt", "93 c0 a1'a' {TesselPurchaseReceipt}"),
        (typeof(TesselPurchaseReceipt), "Store TransactionID Payload DeveloperPayload", "94 a1'a' a1'b' a1'c' a1'd'"),
        (typeof(PropertyModule_BuyProperty), "propertyId", "92 c0 a1'a'"),
        (typeof(PropertyModule_SetPropertyAsOwned), "propertyId", "92 c0 a1'a'"),
        (typeof(PropertyModule_SetSpotted), "id", "92 c0 a1'a'"),
        (typeof(RandomModule_Random), "", "90"),

        (typeof(MainModuleState),
            "Energy GlobalScore DailyScore DailySeason AdsDisabled Name EnergyFullyRegainedTimestamp BestCrafterScore",
            "98 01 02 03 04 c3 a1'f' cf0000000100000007 08"),
        (typeof(MoneyModuleState), "Real RealInapp Ingame IngameInapp", "94 01 02 03 04"),
        (typeof(PropertyModuleState), "OwnedProperty UnlockedLockers SpottedItems", "93 91a1'a' 91a1'b' 91a1'c'"),
        (typeof(PremiumShopModuleState), "DeveloperPayload PurchasesCount Transactions", "93 a1'a' 02 91ce80000003"),
        (typeof(PremiumShopState), "", "90"),
        (typeof(LeaderboardLeagueState), "HonorPoints LeagueIndex", "92 01 02"),
        (typeof(RandomModuleState), "RandomSeed", "91 01"),
        (typeof(CompositeModuleState), "ModulesDict", "91 81a1'a'c40101"),
        (typeof(EmptyState), "", "90"),

        (typeof(LeaderboardGetRankTop), "Type Amount From To", "95 c0 a1'a' 02 03 04"),
        (typeof(LeaderboardGetRank), "Type", "92 c0 a1'a'"),
        (typeof(LeaderboardRegisterRecord), "Score Type Name FacebookId Add",
            "96 c0 cb3ff0000000000000 a1'b' a1'c' a1'd' c3"),
        (typeof(LeaderboardGetRankTopChunk), "Type LeagueIndex UseLeagueIndex", "94 c0 a1'a' 02 c3"),
        (typeof(LeaderboardGetFacebookFriendsTop), "Friends Type", "93 c0 91a1'a' a1'b'"),
        (typeof(LeaderboardGetSeasonInfoRequest), "", "90"),
        (typeof(LeaderboardRecord), "Rank Name Score UserId FacebookId", "96 c0 01 a1'b' 03 c40104 a1'e'"),
        (typeof(LeaderboardGetRankTopResponse), "Records", "92 c0 91{LeaderboardRecord}"),
        (typeof(LeaderboardGetRankTopChunkResponse), "Records", "92 c0 91{LeaderboardRecord}"),
        (typeof(LeaderboardGetRankResponse), "Rank UserFound", "93 c0 01 c3"),
        (typeof(LeaderboardGetSeasonInfoResponse), "SeasonId SeasonIndex SeasonEndTimestamp",
            "94 c0 a1'a' 02 cf0000000100000003"),

        (typeof(LeagueRegisterRequest), "PlayerId Name FacebookId", $"93 {FirstGuid} a1'b' a1'c'"),
        (typeof(LeagueRegisterResponse), "PlayerInfo CurrentSeason SeasonStart SeasonEnd",
            "94 {LeaguePlayerInfo} 02 d6ff00000003 d6ff00000004"),
        (typeof(LeaguePlayerGlobalRankRequest), "PlayerId", $"91 {FirstGuid}"),
        (typeof(LeaguePlayerLeagueRankRequest), "PlayerId", $"91 {FirstGuid}"),
        (typeof(LeagueDivisionRanksRequest), "PlayerId", $"91 {FirstGuid}"),
        (typeof(LeagueTopRequest), "PlayerId Amount", $"92 {FirstGuid} 02"),
        (typeof(LeagueGlobalTopRequest), "PlayerId Amount", $"92 {FirstGuid} 02"),
        (typeof(LeagueTopResponse), "Ranks PlayerRank", "92 91{LeaguePlayerInfo} 02"),
        (typeof(LeaguePlayerInfo),
            "PlayerId FacebookId Score Season LeagueLevel DivisionId UnclaimedRewards Name IsBot BestScore",
            $"9b c0 {FirstGuid} a1'b' cf0000000100000003 04 05 d924'abcdef06-0000-0000-0000-000000000000' "
            + "91{SeasonEndInfo} a1'h' c3 cf000000010000000a"),
        (typeof(DivisionInfo), "Id LeagueLevel Population Season BotsCount", $"95 {FirstGuid} 02 03 04 05"),
        (typeof(SeasonEndInfo), "Season GlobalPlace LeaguePlace DivisionPlace LeagueLevel LeagueChange Score",
            "97 01 02 03 04 05 06 cf0000000100000007"),
        (typeof(MatchEnd), "MatchId Result Extra", "94 a1'a' c0 02 81a1'c'a1'c'"),

        (typeof(ServerMessage), "Data MessageType", "93 c0 c40101 a1'b'"),
        (typeof(ServerMessagesInbox), "Messages", "92 c0 91{ServerMessage}"),
        (typeof(GetServerMessagesInbox),
            "GetBroadcasts LastSeenBroadcastSerialId SystemLanguage Sequence StateBirthday",
            "96 c0 c3 cf0000000100000002 a1'c' 04 cf0000000100000005"),
        (typeof(ClearServerMessagesInbox), "", "90"),
        (typeof(SendServerMessage), "Message", "92 c0 {ServerMessage}"),
        (typeof(SendServerMessageResponse), "MessageSent", "92 c0 c3"),
        (typeof(SendMessageResponse), "MessageSent", "92 c0 c3"),
        (typeof(SetFacebookIdRequest), "FacebookId Forced", "93 c0 a1'a' c3"),
        (typeof(SetFacebookIdResponse), "Success NewPlayerId", "93 c0 c3 c40102"),
        (typeof(GetProfileByFacebookIdRequest), "FacebookId PlayerId", "97 c0 c0 a1'a' c0 c0 c0 c40102"),
        (typeof(GetProfileByFacebookIdResponse), "FacebookId Profile ResultCode", "94 c0 a1'a' c40102 03"),
        (typeof(GetRandomUserIds), "IgnoreFacebookIds IgnorePlayerIds", "93 c0 91a1'a' 91c40102"),
        (typeof(GetRandomUserIdsResponse), "UserIds", "92 c0 9101"),
        (typeof(UsePromo), "Promo", "92 c0 a1'a'"),
        (typeof(UsePromoResponse), "PromoResponseCode Function Parameter PromoCode", "95 c0 01 a1'b' a1'c' a1'd'"),

        (typeof(ProfileDTO),
            "PlayerId UpdateTime Achievements Title StrStats IntStats IsBot Nick Avatar Country Level Expiry "
            + "CreatedBy Version BinStats",
            $"9f {FirstGuid} d6ff00000002 "
            + "91{Achievement} {PlayerTitle} 81a1'e'a1'e' 81a1'f'cf0000000100000006 c3 a1'h' a1'i' a1'j' 0b "
            + "d6ff0000000c d924'abcdef0d-0000-0000-0000-000000000000' 0e 81a1'o'c4010f"),
        (typeof(ProfileDTOArray), "Array", "91 91{ProfileDTO}"),
        (typeof(PlayerTitle), "Time DefId", "92 d6ff00000001 a1'b'"),
        (typeof(Achievement), "Time DefId SlotId", "93 d6ff00000001 a1'b' 03"),

        (typeof(ConflictResult),
            "ConflictId WinnerTeam MyTeam MyPlace MySector ResultPoints TeamRewardId LeaderboardRewardId",
            "98 a1'a' a1'b' a1'c' 04 05 91{ConflictResultPoints} a1'g' a1'h'"),
        (typeof(ConflictResultPoints), "Team Points", "92 a1'a' 02"),
        (typeof(GlobalConflictState),
            "PrizePlaces PrizesCount Id Teams AssignType CaptureTime LastRound BattleCost Map DonationBonusLevels "
            + "DonationBonuses Stages GeneralsCount PointsOfInterest MaxPointsOfInterestAtNode "
            + "MaxSameTypePointsOfInterestAtNode Quests TeamsStates StartTime EndTime",
            "dc0014 01 02 a1'c' 91a1'd' 05 06 07 08 {MapState} 91{DonationBonusLevels} 91{DonationBonus} "
            + "91{StageDef} 0d 91{PointOfInterest} 0f 10 91{NodeQuest} 91{TeamState} d6ff00000013 d6ff00000014"),
        (typeof(MapState), "TextureId Nodes", "92 a1'a' 91{NodeState}"),
        (typeof(NodeState),
            "Id GameMode GameMap BaseForTeam WinPoints LosePoints NeutralThreshold CaptureThreshold CaptureBonus "
            + "CaptureLimit ResultPoints SupportBonus BattleBonus RewardBonus ContentBonus PositionX PositionY "
            + "LinkedNodes NodeStatus TeamPoints Owner PointOfInterestId",
            "dc0016 01 a1'b' a1'c' a1'd' 05 06 07 08 09 0a 0b ca41400000 ca41500000 ca41600000 a1'o' ca41800000 "
            + "ca41880000 9112 13 81a1't'14 a1'u' a1'v'"),
        (typeof(NodeQuest), "Id QuestLevel ClientType Auto ActiveTime DeployCooldown RewardId Weight",
            "98 a1'a' 02 a1'c' c3 05 06 a1'g' 08"),
        (typeof(TeamState), "Id WinPoints ResultPoints DonationPoints DonationBonuses",
            "95 a1'a' 02 03 04 91{DonationBonus}"),
        (typeof(PlayerState),
            "Id ConflictId TeamId WinPoints DonationPoints GeneralLevel DonationBonuses RegisterTime Name",
            "9a a1'a' a1'b' a1'c' 04 05 06 c0 91{DonationBonus} d6ff00000008 a1'i'"),
        (typeof(PointOfInterest),
            "Id NodeId OwnerTeam BonusTime DeployCooldown BonusExpiryDate NextDeploy GeneralLevel Auto Bonuses Type",
            "9b a1'a' 02 a1'c' 04 05 d6ff00000006 d6ff00000007 08 c3 91{PointOfInterestBonus} a1'k'"),
        (typeof(PointOfInterestBonus), "ClientType ServerType Value", "93 a1'a' 02 a3'3.5'"),
        (typeof(DonationBonus), "ClientType ServerType Team Value Level", "95 a1'a' 02 c3 a3'4.5' 05"),
        (typeof(DonationBonusLevels), "Level Team Threshold", "93 01 c3 03"),
        (typeof(StageDef), "Id Period", "92 01 02"),
        (typeof(TeamPlayersStat), "ConflictId Teams PlayersCount GeneralsCount", "94 a1'a' 91a1'b' 9103 9104"),
    ];

    /// <summary>
    /// A Guid in place 1 is written as text: d9 marks a string with a one-byte length, and 24 is
    /// hexadecimal for its 36 characters, in lower case. Rows insert this constant by C#
    /// interpolation, whereas {Record} must reach Wire.Bytes with its braces intact, so a row that
    /// needs both joins an interpolated string to a plain one, as ProfileDTO does. Guids in other
    /// places are spelled out, such as abcdef06 for the sixth member of LeaguePlayerInfo. Being
    /// const, it has its value before All is initialised, although it is declared after it.
    /// </summary>
    private const string FirstGuid = "d924'abcdef01-0000-0000-0000-000000000000'";
}
