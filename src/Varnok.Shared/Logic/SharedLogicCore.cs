/*
 * Routes each command to its module method. The switch picks a record type and a method by command
 * id, and the local Run function finds the module, deserializes the record and makes the call. A
 * new command therefore needs an id, a record and a case here; marking the method as a shared
 * command does not add it to this switch. Changes go into the modules' state, and no value is
 * handed back to the caller.
 */
using S;
using TesselDI;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic;

/// <summary>The game's rules engine: the host over <see cref="Definitions"/> with a fixed command table.</summary>
public sealed class SharedLogicCore(UserProfile state, Definitions definitions, IFeature? features = null)
    : SharedLogicDefault<Definitions>(state, definitions, features)
{
    protected override object? ProcessAutoCommand(CommandContainer container)
    {
        // Any other id runs nothing, but uses up its serial number.
        switch (container.CommandId)
        {
            case CommandIds.StartQuiz:
                // Commands without parameters still have their record deserialized, so their data
                // must be readable even though the lambda ignores the result.
                Run<MainModule, MainModule_StartQuiz>((main, _) => main.StartQuiz());
                break;
            case CommandIds.AddEnergyForOneQuiz:
                Run<MainModule, MainModule_AddEnergyForOneQuiz>((main, _) => main.AddEnergyForOneQuiz());
                break;
            case CommandIds.RegisterGlobalResult:
                // The record's properties are passed on by position, so a change to the method's
                // parameter order must be repeated in this lambda.
                Run<MainModule, MainModule_RegisterGlobalResult>(
                    (main, record) => main.RegisterGlobalResult(record.result, record.name));
                break;
            case CommandIds.RegisterDailyResult:
                Run<MainModule, MainModule_RegisterDailyResult>(
                    (main, record) => main.RegisterDailyResult(record.result, record.name));
                break;
            case CommandIds.Login:
                Run<MainModule, MainModule_Login>((main, record) => main.Login(record.season));
                break;
            case CommandIds.CheckEnergy:
                Run<MainModule, MainModule_CheckEnergy>((main, _) => main.CheckEnergy());
                break;
            case CommandIds.DebugGiveEnergy:
                Run<MainModule, MainModule_DebugGiveEnergy>((main, _) => main.DebugGiveEnergy());
                break;
            case CommandIds.DebugRemoveEnergy:
                Run<MainModule, MainModule_DebugRemoveEnergy>((main, _) => main.DebugRemoveEnergy());
                break;
            case CommandIds.CheckBalance:
                Run<MoneyModule, MoneyModule_CheckBalance>((money, _) => money.CheckBalance());
                break;
            case CommandIds.BuyMoneyPacket:
                Run<MoneyModule, MoneyModule_BuyMoneyPacket>((money, record) => money.BuyMoneyPacket(record.packetId));
                break;
            case CommandIds.SetDeveloperPayload:
                Run<PremiumShopModule, PremiumShopModule_SetDeveloperPayload>(
                    (shop, record) => shop.SetDeveloperPayload(record.developerPayload));
                break;
            case CommandIds.ClaimItem:
                // The module is requested by its base type, while its reward methods are virtual,
                // so a subclass instance runs its own rewards from this same case.
                Run<PremiumShopModule, PremiumShopModule_ClaimItem>(
                    (shop, record) => shop.ClaimItem(record.skuId, record.receipt));
                break;
            case CommandIds.BuyProperty:
                Run<PropertyModule, PropertyModule_BuyProperty>(
                    (property, record) => property.BuyProperty(record.propertyId));
                break;
            case CommandIds.SetPropertyAsOwned:
                Run<PropertyModule, PropertyModule_SetPropertyAsOwned>(
                    (property, record) => property.SetPropertyAsOwned(record.propertyId));
                break;
            case CommandIds.SetSpotted:
                Run<PropertyModule, PropertyModule_SetSpotted>((property, record) => property.SetSpotted(record.id));
                break;
        }

        // Null for known and unknown ids alike, because Run takes an Action and gives no result.
        return null;

        // The module lookup and the deserialization are both evaluated before the method is
        // invoked, so data that cannot be read throws before the command has touched any state.
        // TRecord must be the type that was serialized for this id; the compiler cannot check that
        // pairing.
        void Run<TModule, TRecord>(Action<TModule, TRecord> method) =>
            method(GetModule<TModule>()!, Serializer.Deserialize<TRecord>(container.CommandData!)!);
    }
}
