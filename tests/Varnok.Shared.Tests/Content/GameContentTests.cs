/*
 * Checks the game data that GameContent.Load returns from two sides: the shipped directory must
 * hold values the game can run on, and a damaged copy of it must be refused with a one-line
 * message naming the file. The copy lives in a temporary directory that belongs to one test case,
 * because xUnit makes a new instance per case and disposes it afterwards.
 */
using VarnokLib.SharedLogic;

namespace Varnok.Shared.Tests.Content;

public sealed class GameContentTests : IDisposable
{
    private readonly DirectoryInfo _copy = Directory.CreateTempSubdirectory();

    public void Dispose() => _copy.Delete(recursive: true);

    [Fact]
    public void TheShippedBalanceIsPlayable()
    {
        var (definitions, config, pages) = GameContent.Load(GameContent.DefaultDirectory);
        var settings = definitions.CommonSettings;
        var thresholds = definitions.LeaderboardLeagues.ConvertAll(league => league.HonorPoints);

        Assert.InRange(settings.energyPerQuiz, 1, settings.maxEnergy);
        Assert.True(settings.energyRegenTimeInSeconds > 0);
        Assert.Equal("NOADS", definitions.PremiumShopItemDefDict["no_ads_except_rewarded"].ItemType);
        Assert.NotEmpty(thresholds);
        // Equality with the sorted distinct list means strictly ascending thresholds: 0, 100, 100
        // fails as a repeat and 100, 0 as a wrong order.
        Assert.Equal(thresholds.Distinct().Order(), thresholds);
        Assert.Equal((int)config.DefinitionsVersion, pages.Version);
        Assert.Equal(8, pages.PageName!.Distinct().Count());
        // Page texts must be the files' exact text in the order of PageName, so reformatted JSON
        // would fail too.
        Assert.Equal(
            pages.PageName!.Select(name => File.ReadAllText($"{GameContent.DefaultDirectory}/definitions/{name}.json")),
            pages.Json);
    }

    /// <summary>
    /// A null text leaves the file out, while an empty one creates it without content. Inside the
    /// raw literal, "two\nlines" is a JSON escape, so the line break appears when the value is
    /// parsed and could slip into the message from there.
    /// </summary>
    [Theory]
    [InlineData("sharedConfig.json", "")]
    [InlineData("sharedConfig.json", """{ "DefinitionsVersion": -1 }""")]
    [InlineData("definitions/Property.json", null)]
    [InlineData("definitions/Property.json", "")]
    [InlineData("definitions/Property.json", """[{ "Id": "a" }""")]
    [InlineData("definitions/Property.json", """[{ "Id": "a", "PriceReal": "two\nlines" }]""")]
    [InlineData("definitions/BankCardsDefs.json", """[{ "Id": "a" }, { "Id": "a" }]""")]
    [InlineData("definitions/RankedRecepies.json", "[null]")]
    public void ABrokenOrMissingFileIsNamedInOneLine(string file, string? text)
    {
        _copy.CreateSubdirectory("definitions");
        var pages = DefinitionPage.Of(typeof(Definitions)).Select(page => $"definitions/{page.Name}.json");
        foreach (var intact in pages.Append("sharedConfig.json").Except([file]))
            File.Copy(Path.Combine(GameContent.DefaultDirectory, intact), Path.Combine(_copy.FullName, intact));
        if (text is not null)
            File.WriteAllText(Path.Combine(_copy.FullName, file), text);

        var message = Assert.Throws<ContentException>(() => GameContent.Load(_copy.FullName)).Message;

        Assert.Contains(Path.GetFileName(file), message);
        Assert.DoesNotContain('\n', message);
    }
}
