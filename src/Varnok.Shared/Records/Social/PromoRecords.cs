using MessagePack;

namespace S;

/// <summary>Redeems a promo code.</summary>
[MessagePackObject]
public class UsePromo
{
    [Key(1)] public string? Promo;
}

/// <summary>The outcome of redeeming a promo code, with what the code grants.</summary>
[MessagePackObject]
public class UsePromoResponse
{
    [Key(1)] public PromoCodeResponseCode PromoResponseCode;
    [Key(2)] public string? Function;
    [Key(3)] public string? Parameter;
    [Key(4)] public string? PromoCode;
}

/// <summary>The outcome of redeeming a promo code.</summary>
public enum PromoCodeResponseCode
{
    LIMIT_MAX = 1,
    ALREADY = 2,
    ACTIVATED = 3,
    NO_PROMO = 4,
}
