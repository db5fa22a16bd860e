namespace VarnokLib.SharedLogic.Modules;

/// <summary>The two currencies.</summary>
public enum MoneyType
{
    MoneyTypeIngame,
    MoneyTypeReal,
}

/// <summary>A money packet.</summary>
public sealed class BankCardsDef
{
    public string Id = null!;
    public MoneyType MoneyType;
    public int Amount;
    public double Price;
    public string? Name;
    public string? Icon;
}

/// <summary>A property that is sold for currency; with both prices set, only the in-game one counts.</summary>
public sealed class PropertyDef
{
    public string Id = null!;
    public int PriceIngame;
    public int PriceReal;
}
