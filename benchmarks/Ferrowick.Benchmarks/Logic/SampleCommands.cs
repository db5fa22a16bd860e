/*
 * Builds a repeatable command history for the benchmarks. Make numbers the commands from 1,
 * Payload picks a record by the serial's last digit, and Wrap puts the record's bytes in a
 * container with the id found by its compile-time type name.
 */
using S;
using VarnokLib.ServerShared;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Ferrowick.Benchmarks.Logic;

/// <summary>A long play history: runs, results and refills, with a purchase now and then.</summary>
internal static class SampleCommands
{
    /// <summary>
    /// Commands are 20 seconds apart: serial 15 is stamped 300 seconds after the Unix epoch.
    /// </summary>
    public static Command[] Make(int count) =>
    [
        .. Enumerable.Range(1, count).Select(serial => new Command
        {
            SerialNumber = serial,
            Timestamp = DateTime.UnixEpoch.AddSeconds(serial * 20).Ticks,
            SerializedCommandData = Payload(serial),
        }),
    ];

    /// <summary>
    /// Quizzes start at digits 2 and 5, just before the results at 3 and 6. Serial 1003 registers a
    /// global result of 1003 % 977 = 26.
    /// </summary>
    private static byte[] Payload(int serial) => (serial % 10) switch
    {
        0 => Wrap(new MainModule_Login { season = serial / 1000 }),
        1 => Wrap(new MainModule_CheckEnergy()),
        2 or 5 => Wrap(new MainModule_StartQuiz()),
        3 => Wrap(new MainModule_RegisterGlobalResult { result = serial % 977, name = "Ada" }),
        4 => Wrap(new MainModule_AddEnergyForOneQuiz()),
        6 => Wrap(new MainModule_RegisterDailyResult { result = serial % 613, name = "Ada" }),
        7 => Wrap(new MoneyModule_BuyMoneyPacket { packetId = "coins_pouch" }),
        8 => Wrap(new PropertyModule_SetSpotted { id = $"item_{serial % 200}" }),
        _ => Wrap(new PremiumShopModule_ClaimItem { skuId = "no_ads_except_rewarded", receipt = new() }),
    };

    /// <summary>The record as a recorded command carries it.</summary>
    public static byte[] Wrap<TRecord>(TRecord record) => Serializer.Serialize(new CommandContainer
    {
        CommandId = CommandCode.CodeByName(typeof(TRecord).Name),
        CommandData = Serializer.Serialize(record),
    });
}
