/*
 * Turns plain method calls into command records and hands them to the command processor. Each
 * public method fills a record with its arguments, unchecked, and passes it with its command id to
 * Execute, which packs the two and has the processor run them. The methods return void, so a
 * caller gets no result back. The nested classes hold no state; they share the one processor
 * reference kept here.
 */
using S;
using Tessel.Scenes;
using VarnokLib.SharedLogic;

namespace VarnokLib.SharedLogicClient;

/// <summary>One method for each command of the shared logic, grouped by module.</summary>
public static class SharedLogicCommand
{
    private static CommandProcessor? _commandProcessor;

    /// <summary>
    /// Find is called only when OrNull yields null for the stored reference; otherwise the
    /// processor found earlier is used again. Before Find, the name means the type and not this
    /// property, so the getter does not call itself.
    /// </summary>
    private static CommandProcessor CommandProcessor =>
        _commandProcessor = _commandProcessor.OrNull() ?? CommandProcessor.Find();

    /// <summary>
    /// The compiler infers TCmd from the record but does not tie it to the id. A new command must
    /// pair the two by hand, as CommandIds.Login goes with MainModule_Login.
    /// </summary>
    private static void Execute<TCmd>(int commandId, TCmd record) =>
        CommandProcessor.ExecuteCommand<object>(CommandProcessor.Pack(commandId, record));

    /// <summary>Energy, scores and seasons.</summary>
    public static class MainModule
    {
        public static void RegisterGlobalResult(int result, string? name) =>
            Execute(
                CommandIds.RegisterGlobalResult,
                new MainModule_RegisterGlobalResult { result = result, name = name });

        /// <summary>
        /// Carries the same two fields as the global result; only the id and the record type tell
        /// them apart.
        /// </summary>
        public static void RegisterDailyResult(int result, string? name) =>
            Execute(
                CommandIds.RegisterDailyResult,
                new MainModule_RegisterDailyResult { result = result, name = name });

        public static void CheckEnergy() => Execute(CommandIds.CheckEnergy, new MainModule_CheckEnergy());

        public static void Login(int season) => Execute(CommandIds.Login, new MainModule_Login { season = season });

        public static void AddEnergyForOneQuiz() =>
            Execute(CommandIds.AddEnergyForOneQuiz, new MainModule_AddEnergyForOneQuiz());

        public static void StartQuiz() => Execute(CommandIds.StartQuiz, new MainModule_StartQuiz());

        public static void DebugGiveEnergy() => Execute(CommandIds.DebugGiveEnergy, new MainModule_DebugGiveEnergy());

        public static void DebugRemoveEnergy() =>
            Execute(CommandIds.DebugRemoveEnergy, new MainModule_DebugRemoveEnergy());
    }

    /// <summary>The currency.</summary>
    public static class MoneyModule
    {
        public static void CheckBalance() => Execute(CommandIds.CheckBalance, new MoneyModule_CheckBalance());

        public static void BuyMoneyPacket(string? packetId) =>
            Execute(CommandIds.BuyMoneyPacket, new MoneyModule_BuyMoneyPacket { packetId = packetId });
    }

    /// <summary>Purchases for real money.</summary>
    public static class PremiumShopModule
    {
        public static void SetDeveloperPayload(string? developerPayload) =>
            Execute(
                CommandIds.SetDeveloperPayload,
                new PremiumShopModule_SetDeveloperPayload { developerPayload = developerPayload });

        /// <summary>
        /// Either argument may be null here and goes into the record as it is.
        /// </summary>
        public static void ClaimItem(string? skuId, TesselPurchaseReceipt? receipt) =>
            Execute(CommandIds.ClaimItem, new PremiumShopModule_ClaimItem { skuId = skuId, receipt = receipt });
    }

    /// <summary>What the player owns and has seen.</summary>
    public static class PropertyModule
    {
        public static void BuyProperty(string? propertyId) =>
            Execute(CommandIds.BuyProperty, new PropertyModule_BuyProperty { propertyId = propertyId });

        public static void SetPropertyAsOwned(string? propertyId) =>
            Execute(CommandIds.SetPropertyAsOwned, new PropertyModule_SetPropertyAsOwned { propertyId = propertyId });

        public static void SetSpotted(string? id) =>
            Execute(CommandIds.SetSpotted, new PropertyModule_SetSpotted { id = id });
    }
}
