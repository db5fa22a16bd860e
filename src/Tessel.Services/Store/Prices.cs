using System.Globalization;

namespace Tessel.Services.Store;

/// <summary>Writes a price the one way the game shows it: cut to hundredths, then the currency's code.</summary>
public static class Prices
{
    /// <summary>Such as "0.99 USD", or "1,235 USD" from a hundred on, in the current culture.</summary>
    public static string Format(decimal amount, string currencyCode)
    {
        var price = Math.Round(amount, 2, MidpointRounding.ToZero);
        return $"{price.ToString(price >= 100 ? "N0" : "N2", CultureInfo.CurrentCulture)} {currencyCode}";
    }
}
