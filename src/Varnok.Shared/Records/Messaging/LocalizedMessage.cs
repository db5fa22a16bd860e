namespace ServerShared.Messaging;

/// <summary>An inbox message in several languages, which travels as JSON. Its id alone is its identity.</summary>
public class LocalizedMessage
{
    public long Id;
    public DateTime DeliveryDate;
    public bool WelcomeMessage;
    public LocalizedMessageText[]? Message;
    public string[]? ChestRewards;
    public LocalizedMessageCustomReward[]? CustomRewards;

    public override bool Equals(object? obj) => obj is LocalizedMessage other && Id == other.Id;

    public override int GetHashCode() => Id.GetHashCode();
}
