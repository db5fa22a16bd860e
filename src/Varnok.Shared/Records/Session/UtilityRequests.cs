using MessagePack;

namespace S;

/// <summary>Reports a payment.</summary>
[MessagePackObject]
public class RegisterPayment
{
    [Key(2)] public string? userName;
    [Key(3)] public float paymentAmountOut;
    [Key(4)] public float paymentAmountLocal;
    [Key(5)] public string? paymentCurrency;
}

/// <summary>Sends a player's feedback.</summary>
[MessagePackObject]
public class SendFeedback
{
    [Key(1)] public string? email;
    [Key(2)] public string? caption;
    [Key(3)] public string? description;
}

/// <summary>A call of a service that tells its operations apart by number.</summary>
[MessagePackObject]
public class TypedApiCall
{
    [Key(0)] public int Type;
    [Key(1)] public byte[]? Data;
}

/// <summary>A call of one of the server's extension modules.</summary>
[MessagePackObject]
public class ExtensionModuleRequest
{
    [Key(0)] public string? ModuleType;
    [Key(1)] public byte[]? Request;
}
