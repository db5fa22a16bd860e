/*
 * Checks how definitions turn raw rows into typed settings and into maps by id. OnAfterDeserialize
 * does this work and has to run again after a list is replaced, as the second test does on a
 * running host. The first test feeds rows straight to a settings class, and the third looks at
 * what a rebuild that throws leaves behind.
 */
using S;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.CustomDefs;
using VarnokLib.SharedLogic.Modules;

namespace Varnok.Shared.Tests.Logic;

public class DefinitionsTests
{
    [Fact]
    public void SettingsTakeTheLastRowThatFitsAndSkipTheRest()
    {
        (string? Id, string? Value)[] rows =
        [
            ("energyPerQuiz", " +5 "), ("EnergyPerQuiz", "6"), ("maxEnergy", "10"), ("maxEnergy", "20"),
            ("maxEnergy", "many"), ("maxEnergy", null), (null, "1"), ("Speed", "1,5"), ("Speed", "-2"),
            ("Speed", "Infinity"), ("Hard", " TRUE "), ("Motto", " as is "), ("Unsupported", "1"),
        ];
        var settings = new RichSettings();

        // Ids match by exact case and a later usable row wins: maxEnergy goes from 10 to 20 and
        // ignores "many" and null. Numbers are trimmed, so " +5 " gives 5, and "1,5" gives 1.5; -2
        // and Infinity are refused for Speed. Text keeps its spaces.
        settings.OnAfterDeserialize([.. rows.Select(row => new CommonSettingsDef { id = row.Id, value = row.Value })]);

        Assert.Equal((5, 20, 1.5f), (settings.energyPerQuiz, settings.maxEnergy, settings.Speed));
        Assert.Equal((true, " as is ", 0L), (settings.Hard, settings.Motto, settings.Unsupported));
    }

    [Fact]
    public void AnUpdateReachesARunningHostThroughTheSettingsAndTheMaps()
    {
        var game = new TestLogic();
        var definitions = game.Logic.Defs;
        definitions.CommonSettingsDefs = [new() { id = "maxEnergy", value = "9" }];
        definitions.PropertyDefs = [new() { Id = "shed", PriceIngame = 20 }];

        definitions.OnAfterDeserialize();
        game.Run(new MainModule_CheckEnergy());
        // The packet credits 20, exactly the price of the shed.
        game.Run(new MoneyModule_BuyMoneyPacket { packetId = "coins" });
        game.Run(new PropertyModule_BuyProperty { propertyId = "shed" });

        Assert.Equal(9, game.Module<MainModule>().Energy);
        Assert.True(game.Module<PropertyModule>().IsPropertyOwned("shed"));
    }

    [Fact]
    public void ARepeatedIdStopsTheRebuildAtItsOwnMap()
    {
        var definitions = TestLogic.NewDefinitions();
        definitions.BankCardsDefs = [new() { Id = "coins" }];
        definitions.PropertyDefs = [new() { Id = "shed" }, new() { Id = "shed" }];

        // Bank cards are rebuilt before properties, so their map already follows the new list when
        // the second "shed" throws. The property map is left with the first one.
        Assert.Throws<ArgumentException>(definitions.OnAfterDeserialize);

        Assert.Equal(["coins"], definitions.BankCardsDefDict.Keys);
        Assert.Equal(["shed"], definitions.PropertyDefDict.Keys);
    }

    private sealed class RichSettings : CommonSettings
    {
        public float Speed = 0;
        public bool Hard = false;
        public string Motto = "";
        /// <summary>
        /// Stays 0 without an error, as a row cannot set a long.
        /// </summary>
        public long Unsupported = 0;
    }
}
