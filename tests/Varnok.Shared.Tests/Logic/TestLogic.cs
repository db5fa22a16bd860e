/*
 * Supplies the logic tests with a profile, a small set of definitions and a SharedLogicCore over
 * both. Run takes a command record through the whole path: Payload serializes it into a container,
 * Wrap adds serial number and timestamp, the logic processes it, and Deliver hands out the
 * scheduled events. The static helpers also serve tests that build their own hosts.
 */
using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogic;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Logic;

/// <summary>A host over a small set of definitions, driven the way the client drives it.</summary>
internal sealed class TestLogic
{
    /// <summary>
    /// Command times are offsets from this fixed instant, not from the previous command, so results
    /// do not depend on the clock.
    /// </summary>
    public static readonly DateTime Start = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public TestLogic(UserProfile? profile = null)
    {
        // The logic works on the profile passed in, so a test can prepare it beforehand.
        Profile = profile ?? NewProfile();
        Logic = new SharedLogicCore(Profile, NewDefinitions());
    }

    public UserProfile Profile { get; }

    public SharedLogicCore Logic { get; }

    public static UserProfile NewProfile() => new DefaultStateFactory().MakeDefaultState(Guid.Empty);

    /// <summary>
    /// Bytes holding nil deserialize to null in spite of the operator, so callers must pass a real
    /// profile.
    /// </summary>
    public static UserProfile Read(byte[] profile) => Serializer.Deserialize<UserProfile>(profile)!;

    public static Definitions NewDefinitions()
    {
        // The odd entries are there to be hit: two items share "sku_set", "unlisted" has no SKU,
        // and "priceless" has neither price.
        var definitions = new Definitions
        {
            CommonSettings = { energyPerQuiz = 1, maxEnergy = 5, energyRegenTimeInSeconds = 600 },
            PremiumShopItemDefs =
            [
                new() { Id = "no_ads", SkuId = "sku_ads", ItemType = "NOADS" },
                new() { Id = "cape", SkuId = "sku_set", ItemType = "PREMIUM" },
                new() { Id = "crown", SkuId = "sku_set", ItemType = "PREMIUM" },
                new() { Id = "unlisted", ItemType = "PREMIUM" },
            ],
            BankCardsDefs =
            [
                new() { Id = "coins", MoneyType = MoneyType.MoneyTypeIngame, Amount = 20 },
                new() { Id = "gems", MoneyType = MoneyType.MoneyTypeReal, Amount = 100 },
            ],
            PropertyDefs =
            [
                new() { Id = "hut", PriceIngame = 30, PriceReal = 1 },
                new() { Id = "tower", PriceReal = 40 },
                new() { Id = "priceless" },
            ],
            LeaderboardLeagues =
            [
                new() { Id = "wood", HonorPoints = 100 },
                new() { Id = "stone", HonorPoints = 300 },
                new() { Id = "iron", HonorPoints = 600 },
            ],
        };
        // These definitions are built in code and do not pass through the serializer, so the step
        // that follows loading has to be called by hand.
        definitions.OnAfterDeserialize();
        return definitions;
    }

    /// <summary>
    /// The command id comes from the name of the static type TRecord. A record passed as object or
    /// as a base type would get the id of that type.
    /// </summary>
    public static byte[] Payload<TRecord>(TRecord record) => Serializer.Serialize(new CommandContainer
    {
        CommandId = CommandCode.CodeByName(typeof(TRecord).Name),
        CommandData = Serializer.Serialize(record),
    });

    public static Command Wrap<TRecord>(TRecord record, int serial, double atSeconds = 0) => new()
    {
        SerialNumber = serial,
        Timestamp = Start.AddSeconds(atSeconds).Ticks,
        SerializedCommandData = Payload(record),
    };

    public T Module<T>() => Logic.GetModule<T>()!;

    public void Run<TRecord>(TRecord record, double atSeconds = 0)
    {
        // The serial is one past the last one the logic counted. If Process throws, Deliver is
        // skipped and the scheduled calls stay queued.
        Logic.Process<object>(Wrap(record, Logic.CommandSerialNumber + 1, atSeconds));
        Deliver();
    }

    public void Deliver() => Logic.OnExecuteScheduled?.Invoke();
}
