namespace Ferrowick.Server;

/// <summary>Cuts texts that came from outside down to size.</summary>
internal static class Texts
{
    /// <summary>The text's first characters, or all of it if it is short enough; never half a surrogate pair.</summary>
    public static string Start(string text, int maxLength) => text.Length <= maxLength
        ? text
        : text[..(char.IsLowSurrogate(text[maxLength]) ? maxLength - 1 : maxLength)];
}
