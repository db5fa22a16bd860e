using System.Globalization;

namespace Tessel.Services.Store;

/// <summary>Writes a price the one way the game shows it: cut to hundredths, then the currency's code.</summary>
public static class Prices
{
    /// <summary>Such as "0.99 USD", or "1,235 USD" from a hundred on, in the current culture.</summary>
    /// <remarks>The space is a no-break space, so that no line ends between the amount and its currency.</remarks>
    public static string Format(decimal amount, string currencyCode)
    {
        var price = Math.Round(amount, 2, MidpointRounding.ToZero);
        return $"{price.ToString(price >= 100 ? "N0" : "N2", CultureInfo.CurrentCulture)}\u00A0{currencyCode}";
    }
}
