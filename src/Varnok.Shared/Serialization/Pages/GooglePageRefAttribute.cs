namespace VarnokLib.Serialization;

/// <summary>Names the spreadsheet page that fills a field of the definitions root.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GooglePageRefAttribute(string pageName) : Attribute
{
    public readonly string PageName = pageName;
}
