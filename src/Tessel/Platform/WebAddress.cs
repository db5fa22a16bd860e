namespace Tessel.Platform;

/// <summary>Tells web addresses from everything else that a URI can name, such as files and programs.</summary>
internal static class WebAddress
{
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
