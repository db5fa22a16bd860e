namespace S;

/// <summary>What the server reports, as JSON, about a batch that failed the hash check.</summary>
public class HashMismatchInfo
{
    public string? Commands;
    public string? Client;
    public string? Server;
}
