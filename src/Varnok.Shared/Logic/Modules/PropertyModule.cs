/*
 * Tracks owned and seen items as id lists in the state, with a membership helper beside each list
 * for lookups. A purchase looks up the definition, checks the balance in MoneyModule, spends there
 * and then records ownership through the same method that grants items for free. Ids already on a
 * list are skipped, so repeating a command adds no second entry.
 */
using System.Diagnostics.CodeAnalysis;
using TesselDI;
using Varnok.Shared.Util;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>What the player owns, premium-shop items included, and which items they have seen.</summary>
public sealed class PropertyModule : SharedLogicModule<PropertyModuleState>
{
    [Dependency] private MoneyModule _moneyModule = null!;
    // Null for rules whose definitions have no property table.
    [Dependency] private Dictionary<string, PropertyDef>? _propertyDict = null;

    // A batch may name thousands of ids, and searching the lists for each would cost the square of their number.
    private readonly ListMembership<string> _owned = new();
    private readonly ListMembership<string> _spotted = new();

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
        string.IsNullOrEmpty(propertyId) || _owned.Contains(State.OwnedProperty, propertyId);

    /// <summary>
    /// Unlike the ownership check, this one has no special case for a null or empty id.
    /// </summary>
    public bool IsItemSpotted(string? id) => _spotted.Contains(State.SpottedItems, id!);

    [SharedCommand]
    internal void SetPropertyAsOwned(string? propertyId)
    {
        if (!IsPropertyOwned(propertyId))
            _owned.Add(State.OwnedProperty ??= [], propertyId);
    }

    [SharedCommand]
    internal void BuyProperty(string? propertyId)
    {
        // An owned or empty id, an unknown id and a missing property table all end here without
        // scheduling anything.
        if (IsPropertyOwned(propertyId) || _propertyDict?.TryGetValue(propertyId, out var property) != true)
            return;

        // An ingame price above zero takes precedence, and the real price is then not tried. With
        // prices of 50 ingame and 5 real, a player holding 40 ingame and 10 real reaches the
        // default case. The balance guards matter because the spend methods check nothing
        // themselves.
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

        _spotted.Add(State.SpottedItems ??= [], id!);
        OnItemSpotted.Schedule();
    }
}
