/*
 * Checks the wallet and the purchases that draw on it. Each currency has an earned part and a
 * bought part, the latter in the Inapp fields, and buying property takes its price from
 * MoneyModule. The constructor turns events into strings in _events, so their order is tested
 * along with the amounts. The last test replays random scripts against plain lists and compares
 * answers, stored bytes and hashes.
 */
using CsCheck;
using S;
using VarnokLib.SharedLogic.Modules;

namespace Varnok.Shared.Tests.Logic;

public class MoneyAndPropertyTests
{
    private readonly TestLogic _game = new();
    private readonly List<string> _events = [];

    public MoneyAndPropertyTests()
    {
        Money.OnBuyMoneyPackage.Subscribe((type, amount) => _events.Add($"{type} {amount}"));
        Money.OnIngameChanged.Subscribe(() => _events.Add("ingame"));
        Money.OnRealChanged.Subscribe(() => _events.Add("real"));
        Money.OnOutOfMoney.Subscribe(() => _events.Add("broke"));
        Property.OnBuyProperty.Subscribe(id => _events.Add($"bought {id}"));
        Property.OnFailedToBuy.Subscribe(() => _events.Add("failed"));
        Property.OnItemSpotted.Subscribe(() => _events.Add("spotted"));
    }

    private MoneyModule Money => _game.Module<MoneyModule>();

    private PropertyModule Property => _game.Module<PropertyModule>();

    [Fact]
    public void PacketsCreditTheBoughtPartWhichTheBalanceCheckIgnores()
    {
        _game.Run(new MoneyModule_BuyMoneyPacket { packetId = "gems" });
        _game.Run(new MoneyModule_BuyMoneyPacket { packetId = "coins" });
        // Both earned balances are 0, so this reports "broke" in spite of the 100 and 20 just
        // bought.
        _game.Run(new MoneyModule_CheckBalance());
        // Packet ids are case-sensitive, and an unknown one throws without adding an event.
        Assert.Throws<InvalidOperationException>(() => _game.Run(new MoneyModule_BuyMoneyPacket { packetId = "GEMS" }));

        Assert.Equal((100, 20), (Money.State.RealInapp, Money.State.IngameInapp));
        Assert.Equal(["MoneyTypeReal 100", "real", "MoneyTypeIngame 20", "ingame", "broke"], _events);
    }

    /// <summary>
    /// A price of 30 takes the 20 bought and then 10 of the 50 earned. Spending does not look at
    /// the balance, so a price of 100 against 10 earned ends at -90; a caller has to check first.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 30, 40, 0)]
    [InlineData(50, 20, 5, 50, 15)]
    [InlineData(10, 0, 100, -90, 0)]
    public void TheBoughtPartIsSpentFirst(int earned, int bought, int price, int earnedLeft, int boughtLeft)
    {
        Money.AddIngame(earned);
        Money.AddReal(earned);
        // Set in the state directly, because the Add methods credit the earned part.
        Money.State.IngameInapp = Money.State.RealInapp = bought;

        Money.SpendIngame(price);
        Money.SpendReal(price);

        Assert.Equal((earnedLeft, boughtLeft), (Money.State.Ingame, Money.State.IngameInapp));
        Assert.Equal((earnedLeft, boughtLeft), (Money.State.Real, Money.State.RealInapp));
    }

    /// <summary>
    /// An owned id is turned away before the money is looked at: the hut leaves 30, enough for a
    /// second one, yet it is paid once, and the tower with 0 left gives no "failed". One currency
    /// does not stand in for the other, so 50 real do not help when 29 ingame are too few. Ids that
    /// are unpriced or unknown do nothing.
    /// </summary>
    [Theory]
    [InlineData("hut", 60, 0, 30, 0, "bought hut,ingame")]
    [InlineData("hut", 29, 50, 29, 50, "failed,failed")]
    [InlineData("tower", 50, 40, 50, 0, "bought tower,real")]
    [InlineData("tower", 50, 39, 50, 39, "failed,failed")]
    [InlineData("priceless", 50, 50, 50, 50, "")]
    [InlineData("unknown", 50, 50, 50, 50, "")]
    public void BuyingTwicePaysAtMostOnce(string id, int ingame, int real, int ingameLeft, int realLeft, string events)
    {
        (Money.State.IngameInapp, Money.State.Real) = (ingame, real);

        _game.Run(new PropertyModule_BuyProperty { propertyId = id });
        _game.Run(new PropertyModule_BuyProperty { propertyId = id });

        // Ingame was funded through its bought part and Real through its earned part; these two
        // properties count either.
        Assert.Equal((ingameLeft, realLeft, events), (Money.Ingame, Money.Real, string.Join(',', _events)));
        Assert.Equal(events.StartsWith("bought", StringComparison.Ordinal), Property.IsPropertyOwned(id));
    }

    [Fact]
    public void IdsAreKeptOnceEvenInAStoredStateWithoutLists()
    {
        Property.SerializedState = [0x90];
        // The empty id counts as owned but not as spotted. That is why the loop below stores "" in
        // SpottedItems and not in OwnedProperty, and why two "spotted" events come from three
        // commands.
        Assert.Equal((true, false), (Property.IsPropertyOwned(""), Property.IsItemSpotted("hut")));

        foreach (var id in new[] { "hut", "", "hut" })
        {
            _game.Run(new PropertyModule_SetPropertyAsOwned { propertyId = id });
            _game.Run(new PropertyModule_SetSpotted { id = id });
        }

        Assert.Equal(["hut"], Property.State.OwnedProperty);
        Assert.Equal(["hut", ""], Property.State.SpottedItems);
        Assert.Equal(["spotted", "spotted"], _events);
    }

    [Fact]
    public void IdsAreFoundAsASearchOfTheListsWouldFindThem()
    {
        // The plain path that the module's sets stand in for: a search of the list before each addition. A step may
        // also reload the module, or swap or grow a list behind its back, which the sets must notice. Reloads and
        // swaps put in other ids of the same count, so that a set which went by the count alone would answer for
        // the ids it saw before.
        string?[] pool = [null, "", "hut", "HUT", "tower", "İı", "hut "];
        var ids = Gen.OneOf(pool);
        var steps = Gen.Select(Gen.Int[0, 4], ids).Array[0, 80];
        // Moves an id to its successor in the pool, the last one wrapping round to null: "hut"
        // becomes "HUT" and "tower" becomes "İı". The mapping is one to one, so it adds no
        // duplicates.
        List<string> Other(List<string> list) => [.. list.Select(id => pool[(Array.IndexOf(pool, id) + 1) % pool.Length]!)];

        steps.Sample(script =>
        {
            // CsCheck runs scripts on several threads, so a script builds hosts of its own and
            // leaves _game alone.
            var game = new TestLogic();
            var property = game.Module<PropertyModule>();
            List<string> owned = [], spotted = [];
            foreach (var (kind, id) in script)
            {
                switch (kind)
                {
                    case 0:
                        game.Run(new PropertyModule_SetPropertyAsOwned { propertyId = id });
                        if (!string.IsNullOrEmpty(id) && !owned.Contains(id))
                            owned.Add(id);
                        break;
                    case 1:
                        game.Run(new PropertyModule_SetSpotted { id = id });
                        if (!spotted.Contains(id!))
                            spotted.Add(id!);
                        break;
                    case 2:
                        (owned, spotted) = (Other(owned), Other(spotted));
                        var reloaded = new TestLogic().Module<PropertyModule>();
                        // The new lists reach the module under test as bytes made by a second
                        // module, so it shares no list with the model.
                        reloaded.State = new() { OwnedProperty = owned, UnlockedLockers = [], SpottedItems = spotted };
                        property.SerializedState = reloaded.SerializedState;
                        break;
                    case 3:
                        spotted = Other(spotted);
                        // A copy, because a list shared with the model would receive a later
                        // addition twice.
                        property.State.SpottedItems = [.. spotted];
                        break;
                    default:
                        // Adds to the module's own list without a check, so duplicates, null and
                        // "" can get in here, unlike through the command.
                        property.State.OwnedProperty!.Add(id!);
                        owned.Add(id!);
                        break;
                }

                Assert.Equal(owned.Contains(id!) || string.IsNullOrEmpty(id), property.IsPropertyOwned(id));
                Assert.Equal(spotted.Contains(id!), property.IsItemSpotted(id));
            }

            var plain = new TestLogic();
            plain.Module<PropertyModule>().State = new()
            {
                OwnedProperty = owned,
                UnlockedLockers = [],
                SpottedItems = spotted,
            };
            // The serial number is part of the stored bytes but not of the hash. The plain host
            // ran no commands, so without this line the first comparison would fail.
            plain.Logic.CommandSerialNumber = game.Logic.CommandSerialNumber;
            Assert.Equal(plain.Logic.SerializedState, game.Logic.SerializedState);
            Assert.Equal(plain.Logic.GetStateControlHash(), game.Logic.GetStateControlHash());
        }, iter: 300);
    }
}
