/*
 * Settles store purchases: it picks the payload that belongs to a receipt, passes it to an
 * overridable reward method and counts the claim. SetDeveloperPayload has to run before ClaimItem
 * when the receipt will carry no payload of its own. The reward methods here are empty, so a
 * subclass decides what a claim gives.
 */
using S;
using TesselDI;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>Turns a completed store purchase into a claim; a game's subclass gives the rewards.</summary>
public class PremiumShopModule : SharedLogicModule<PremiumShopModuleState>
{
    public PremiumShopModule(Container container) : base(container) =>
        onPurchasesCountChanged = new(ScheduledActionCaller);

    public ScheduledAction onPurchasesCountChanged { get; }

    public int PurchasesCount => State.PurchasesCount;

    public override byte[] SerializedState
    {
        set
        {
            base.SerializedState = value;
            // A loaded state may lack the list, so it is filled in after the base setter has run;
            // a null state is left alone.
            State?.Transactions ??= [];
        }
    }

    public override void MakeDefaultState() => State = new PremiumShopModuleState { Transactions = [] };

    /// <summary>Keeps the payload of the purchase in progress, for a store whose receipt does not return it.</summary>
    [SharedCommand]
    internal void SetDeveloperPayload(string? developerPayload) => State.DeveloperPayload = developerPayload;

    [SharedCommand]
    internal void ClaimItem(string? skuId, TesselPurchaseReceipt? receipt)
    {
        ArgumentNullException.ThrowIfNull(receipt);
        var payload = string.IsNullOrEmpty(receipt.DeveloperPayload)
            ? State.DeveloperPayload
            : receipt.DeveloperPayload;
        if (string.IsNullOrEmpty(payload))
        {
            ClaimItemReward(skuId);
        }
        else
        {
            ClaimItemReward(skuId, payload);
            // Cleared so that a later receipt without a payload cannot pick up this one. If the
            // reward method throws, neither this line nor the count is reached.
            State.DeveloperPayload = "";
        }

        State.PurchasesCount++;
    }

    protected virtual void ClaimItemReward(string? skuId, string developerPayload)
    {
    }

    protected virtual void ClaimItemReward(string? skuId)
    {
    }
}
