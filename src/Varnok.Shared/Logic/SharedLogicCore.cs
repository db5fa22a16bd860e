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
        // Each id is the CRC-32 of the record's name. Any other id runs nothing, but uses up its serial number.
        switch (unchecked((uint)container.CommandId))
        {
            case 0xEBCA28DB:
                Run<MainModule, MainModule_StartQuiz>((main, _) => main.StartQuiz());
                break;
            case 0xBBF84BF9:
                Run<MainModule, MainModule_AddEnergyForOneQuiz>((main, _) => main.AddEnergyForOneQuiz());
                break;
            case 0xB70270FD:
                Run<MainModule, MainModule_RegisterGlobalResult>(
                    (main, record) => main.RegisterGlobalResult(record.result, record.name));
                break;
            case 0xD9C8EE17:
                Run<MainModule, MainModule_RegisterDailyResult>(
                    (main, record) => main.RegisterDailyResult(record.result, record.name));
                break;
            case 0x8FACEAC3:
                Run<MainModule, MainModule_Login>((main, record) => main.Login(record.season));
                break;
            case 0x3AE4E84F:
                Run<MainModule, MainModule_CheckEnergy>((main, _) => main.CheckEnergy());
                break;
            case 0xDEE905D7:
                Run<MainModule, MainModule_DebugGiveEnergy>((main, _) => main.DebugGiveEnergy());
                break;
            case 0x02E565EF:
                Run<MainModule, MainModule_DebugRemoveEnergy>((main, _) => main.DebugRemoveEnergy());
                break;
            case 0x55C807D6:
                Run<MoneyModule, MoneyModule_CheckBalance>((money, _) => money.CheckBalance());
                break;
            case 0xB148905E:
                Run<MoneyModule, MoneyModule_BuyMoneyPacket>((money, record) => money.BuyMoneyPacket(record.packetId));
                break;
            case 0x719F3FB3:
                Run<PremiumShopModule, PremiumShopModule_SetDeveloperPayload>(
                    (shop, record) => shop.SetDeveloperPayload(record.developerPayload));
                break;
            case 0x47999C78:
                Run<PremiumShopModule, PremiumShopModule_ClaimItem>(
                    (shop, record) => shop.ClaimItem(record.skuId, record.receipt));
                break;
            case 0xC286C0A3:
                Run<PropertyModule, PropertyModule_BuyProperty>(
                    (property, record) => property.BuyProperty(record.propertyId));
                break;
            case 0xC307E20A:
                Run<PropertyModule, PropertyModule_SetPropertyAsOwned>(
                    (property, record) => property.SetPropertyAsOwned(record.propertyId));
                break;
            case 0x7D3973F2:
                Run<PropertyModule, PropertyModule_SetSpotted>((property, record) => property.SetSpotted(record.id));
                break;
        }

        return null;

        void Run<TModule, TRecord>(Action<TModule, TRecord> method) =>
            method(GetModule<TModule>()!, Serializer.Deserialize<TRecord>(container.CommandData!)!);
    }
}
