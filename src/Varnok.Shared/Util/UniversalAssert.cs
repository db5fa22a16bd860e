namespace Varnok.Shared.Util;

/// <summary>States an assumption for the reader of shared code. Nothing is checked, on client or server.</summary>
public static class UniversalAssert
{
    public static void IsTrue(bool condition, string? message = null)
    {
    }

    public static void IsNotNull(object? value, string? message = null)
    {
    }
}
