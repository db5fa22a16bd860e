using System.Globalization;

namespace Varnok.Shared.Tests.Records;

/// <summary>Repeats a check in cultures with their own decimal comma, dotless i and minus sign.</summary>
internal static class Cultures
{
    public static void InEach(Action check)
    {
        var original = CultureInfo.CurrentCulture;
        try
        {
            foreach (var name in (string[])["en-US", "de-DE", "tr-TR", "sv-SE"])
            {
                CultureInfo.CurrentCulture = new CultureInfo(name);
                check();
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }
}
