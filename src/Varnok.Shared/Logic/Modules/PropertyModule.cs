using System.Diagnostics.CodeAnalysis;
using TesselDI;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>What the player owns, premium-shop items included, and which items they have seen.</summary>
public sealed class PropertyModule : SharedLogicModule<PropertyModuleState>
{
    [Dependency] private MoneyModule _moneyModule = null!;
    // Null for rules whose definitions have no property table.
    [Dependency] private Dictionary<string, PropertyDef>? _propertyDict = null;

    public PropertyModule(Container container) : base(container)
    {
        OnGotProperty = new(ScheduledActionCaller);
        OnBuyProperty = new(ScheduledActionCaller);
        OnItemSpotted = new(ScheduledActionCaller);
        OnFailedToBuy = new(ScheduledActionCaller);
    }

    public ScheduledAction<string> OnGotProperty { get; }

    public ScheduledAction<string> OnBuyProperty { get; }

    public ScheduledAction OnItemSpotted { get; }

    public ScheduledAction OnFailedToBuy { get; }

    public override void MakeDefaultState() =>
        State = new PropertyModuleState { OwnedProperty = [], UnlockedLockers = [], SpottedItems = [] };

    /// <summary>A null or empty id counts as owned.</summary>
    public bool IsPropertyOwned([NotNullWhen(false)] string? propertyId) =>
        string.IsNullOrEmpty(propertyId) || State.OwnedProperty?.Contains(propertyId) == true;

    public bool IsItemSpotted(string? id) => State.SpottedItems?.Contains(id!) == true;

    [SharedCommand]
    internal void SetPropertyAsOwned(string? propertyId)
    {
        if (!IsPropertyOwned(propertyId))
            (State.OwnedProperty ??= []).Add(propertyId);
    }

    [SharedCommand]
    internal void BuyProperty(string? propertyId)
    {
        if (IsPropertyOwned(propertyId) || _propertyDict?.TryGetValue(propertyId, out var property) != true)
            return;

        switch (property)
        {
            case { PriceIngame: <= 0, PriceReal: <= 0 }:
                return;
            case { PriceIngame: > 0 } when _moneyModule.Ingame >= property.PriceIngame:
                _moneyModule.SpendIngame(property.PriceIngame);
                break;
            case { PriceIngame: <= 0 } when _moneyModule.Real >= property.PriceReal:
                _moneyModule.SpendReal(property.PriceReal);
                break;
            default:
                OnFailedToBuy.Schedule();
                return;
        }

        SetPropertyAsOwned(property.Id);
        OnBuyProperty.Schedule(property.Id);
    }

    [SharedCommand]
    internal void SetSpotted(string? id)
    {
        if (IsItemSpotted(id))
            return;

        (State.SpottedItems ??= []).Add(id!);
        OnItemSpotted.Schedule();
    }
}
