using System.Globalization;

namespace Tessel.Services.Support;

/// <summary>A text that a stand-in shows: the key that the application translates, and the English wording.</summary>
internal readonly record struct Phrase(string? Key, string English)
{
    public static Phrase Close => new("common_close", "Close");

    public static Phrase Cancel => new("common_cancel", "Cancel");

    public static Phrase TestAd => new("test_ad", "Test ad");

    public static Phrase AdText => new("test_ad_text", "A real ad would be shown here.");

    public static Phrase RewardIn => new("test_ad_reward_in", "Reward in {0} s");

    public static Phrase RewardEarned => new("test_ad_reward_earned", "Reward earned!");

    public static Phrase CloseEarly => new("test_ad_close_early", "Close early and you get no reward.");

    public static Phrase TestStore => new("test_store_title", "Test store");

    public static Phrase BuyQuestion => new("test_store_question", "Buy “{0}” for {1}?");

    public static Phrase NoCharge => new("test_store_no_charge", "This is a test purchase.\nNo money is charged.");

    public static Phrase Buy => new("test_store_buy", "Buy");

    public string Text =>
        Key is not null && StandIns.Current.Translate(Key) is { } text && text != Key ? text : English;

    public string Format(params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.CurrentCulture, Text, arguments);
}
