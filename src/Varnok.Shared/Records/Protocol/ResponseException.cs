namespace S;

/// <summary>A protocol failure, with the code that the answer should carry.</summary>
public class ResponseException(ResponseCode responseCode, string? debugMessage) : Exception
{
    public ResponseException(ResponseCode responseCode)
        : this(responseCode, null)
    {
    }

    public ResponseCode ResponseCode { get; } = responseCode;

    public string? DebugMessage { get; set; } = debugMessage;
}
