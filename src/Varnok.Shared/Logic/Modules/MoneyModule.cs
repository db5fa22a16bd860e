/*
 * Holds two balances and schedules an action after each change to them. The add methods raise the
 * earned part, a bought packet raises the bought part, and both public spend methods share one
 * helper that drains the bought part first. Totals are added up from the state on each read, so
 * there is no stored sum to keep in step. Callers compare the total with the price before they
 * spend, as PropertyModule does.
 */
using TesselDI;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>Two currencies, each split into an earned part and a bought part.</summary>
public sealed class MoneyModule : SharedLogicModule<MoneyModuleState>
{
    // Null for rules whose definitions have no money packets.
    [Dependency] private List<BankCardsDef>? _bankCards = null;

    public MoneyModule(Container container) : base(container)
    {
        OnSpentInapp = new(ScheduledActionCaller);
        OnBuyMoneyPackage = new(ScheduledActionCaller);
        OnIngameChanged = new(ScheduledActionCaller);
        OnRealChanged = new(ScheduledActionCaller);
        OnOutOfMoney = new(ScheduledActionCaller);
    }

    public ScheduledAction<MoneyType, int> OnSpentInapp { get; }

    public ScheduledAction<MoneyType, int> OnBuyMoneyPackage { get; }

    public ScheduledAction OnIngameChanged { get; }

    public ScheduledAction OnRealChanged { get; }

    public ScheduledAction OnOutOfMoney { get; }

    public int Ingame => State.Ingame + State.IngameInapp;

    public int Real => State.Real + State.RealInapp;

    public void AddIngame(int ingame)
    {
        State.Ingame += ingame;
        OnIngameChanged.Schedule();
    }

    public void AddReal(int real)
    {
        State.Real += real;
        OnRealChanged.Schedule();
    }

    /// <summary>Spends the bought part first and checks nothing: the earned part may go negative.</summary>
    public void SpendIngame(int ingame)
    {
        Spend(ingame, ref State.IngameInapp, ref State.Ingame);
        OnIngameChanged.Schedule();
    }

    /// <inheritdoc cref="SpendIngame"/>
    public void SpendReal(int real)
    {
        Spend(real, ref State.RealInapp, ref State.Real);
        OnRealChanged.Schedule();
    }

    [SharedCommand]
    internal void BuyMoneyPacket(string? packetId)
    {
        // An unknown id, or a null card list, makes First throw before the state has changed.
        var packet = (_bankCards ?? []).First(card => card.Id == packetId);
        switch (packet.MoneyType)
        {
            case MoneyType.MoneyTypeReal:
                State.RealInapp += packet.Amount;
                OnRealChanged.Schedule();
                break;
            case MoneyType.MoneyTypeIngame:
                State.IngameInapp += packet.Amount;
                OnIngameChanged.Schedule();
                break;
        }

        OnBuyMoneyPackage.Schedule(packet.MoneyType, packet.Amount);
    }

    /// <summary>Looks at the earned part only.</summary>
    [SharedCommand]
    internal void CheckBalance()
    {
        if (State.Ingame <= 0)
            OnOutOfMoney.Schedule();
    }

    private static void Spend(int price, ref int bought, ref int earned)
    {
        // The shortfall shows as a negative bought part, which then moves to the earned part. With
        // 30 bought, 100 earned and a price of 50, bought falls to -20, earned becomes 80 and
        // bought is reset to 0, so the total drops by exactly the price.
        bought -= price;
        if (bought < 0)
        {
            earned += bought;
            bought = 0;
        }
    }
}
