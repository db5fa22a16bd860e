namespace VarnokLib.Serialization;

/// <summary>Gives the address of the spreadsheet from which a definitions class is filled.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GoogleSpreadsheetUriAttribute(string uri, string? copyTo) : Attribute
{
    public readonly string Uri = uri;
    public readonly string? CopyTo = copyTo;

    public GoogleSpreadsheetUriAttribute(string uri)
        : this(uri, null)
    {
    }
}
