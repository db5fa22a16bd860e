namespace ServerShared.Messaging;

/// <summary>A message's title and text in one language.</summary>
public class LocalizedMessageText
{
    public TesselSystemLanguage Locale;
    public string? Title;
    public string? Text;
}

/// <summary>An amount of some reward that comes with a message.</summary>
public class LocalizedMessageCustomReward
{
    public string? Id;
    public int Amount;
}

/// <summary>An amount of a reward whose id is qualified by its kind.</summary>
public class LocalizedMessageReward
{
    public string? IdType;
    public string? Id;
    public int Amount;
}
