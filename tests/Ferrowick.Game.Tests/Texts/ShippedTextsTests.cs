/*
 * Guards the shipped locale files against gaps. Each is compared with English, and English with
 * the items and offers of the game's content. Read parses a file into a dictionary, and
 * Placeholders reduces a text to the braces that formatting would act on.
 */
using System.Text.RegularExpressions;
using Ferrowick.Game.Art;
using Ferrowick.Game.Texts;
using Newtonsoft.Json.Linq;
using Tessel.Platform;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Texts;

public class ShippedTextsTests
{
    /// <summary>
    /// Several system languages may map to one locale, so Distinct keeps a file from being tested
    /// twice.
    /// </summary>
    public static TheoryData<string> Locales =>
        [.. Enum.GetValues<SystemLanguage>().Select(FerrowickLocalizationData.SystemLocale).Distinct()];

    [Theory]
    [MemberData(nameof(Locales))]
    public void EveryLocaleHasTheKeysAndPlaceholdersOfEnglishAndNoBlankText(string locale)
    {
        var (english, texts) = (Read("en_US"), Read(locale));

        Assert.Equal(english.Keys.Order(), texts.Keys.Order());
        // Placeholders come back sorted: a translation may reorder them, but not drop, add or
        // repeat one.
        Assert.All(texts, entry =>
        {
            Assert.False(string.IsNullOrWhiteSpace(entry.Value));
            Assert.Equal(Placeholders(english[entry.Key]), Placeholders(entry.Value));
        });
    }

    [Fact]
    public void EveryItemIsNamedAndEveryOfferDescribed()
    {
        var english = Read("en_US");

        Assert.All(IconLibrary.Shipped.Items.Keys, itemId => Assert.Contains(itemId, english));
        Assert.All(
            GameContent.Load(GameContent.DefaultDirectory).Definitions.PremiumShopItemDefs,
            item => Assert.Contains(item.Description!, english));
    }

    // A stray brace counts too: it would make formatting throw.
    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{[^{}]*\}|[{}]").Select(match => match.Value).Order();

    /// <summary>
    /// A repeated key throws here, where Json.NET would by default let the last one win.
    /// </summary>
    private static Dictionary<string, string> Read(string locale) => JObject
        .Parse(
            File.ReadAllText(Path.Combine(GameContent.DefaultDirectory, "locales", locale + ".json")),
            new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error })
        .ToObject<Dictionary<string, string>>()!;
}
