/*
 * Pins the byte layout of the serialized records, which both ends of the protocol and stored
 * profiles must agree on. Expected bytes are written as hex with quoted UTF-8 text, and a record's
 * name in braces stands for its layout in Layouts.All. Wire turns that notation into bytes, reads
 * records from it and compares what the serializer writes, while Samples supplies filled records.
 * The tests cover whole layouts, absent, free and unknown keys, starting values, the encoding of
 * single values, map order and enumeration numbers.
 */
using MessagePack;
using S;
using ServerShared.GlobalConflict;
using ServerShared.PlayerProfile;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicBase;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Records;

public sealed class LayoutTests
{
    /// <summary>
    /// DateTime's first instant as a 96-bit MessagePack timestamp: zero nanoseconds, then the
    /// signed second count -62135596800 relative to 1970.
    /// </summary>
    private const string YearOne = "c70cff 00000000 fffffff1886e0900";

    public static TheoryData<Type> Records => [.. Layouts.All.Select(layout => layout.Record)];

    /// <summary>
    /// Writing a sample checks the layout; reading the same bytes and writing them again shows that
    /// reading loses no value. A culture that leaked into number or date text would change the
    /// bytes.
    /// </summary>
    [Theory, MemberData(nameof(Records))]
    public void RecordIsWrittenAndReadInItsLayout(Type record) => Cultures.InEach(() =>
    {
        var expected = $"{{{record.Name}}}";
        Wire.AssertWritten(expected, Samples.Of(record));
        Wire.AssertWritten(expected, Serializer.Deserialize(record, Wire.Bytes(expected))!);
    });

    /// <summary>
    /// 0x90 is an empty array, so each key is absent. A new CommandBatch starts with an empty list,
    /// for instance, but one read from these bytes must hold null there.
    /// </summary>
    [Fact]
    public void AbsentKeysReadAsZeroWhateverTheConstructorSets() => Assert.All(Layouts.All, layout =>
        Assert.All(Samples.ValuesIn(Serializer.Deserialize(layout.Record, [0x90])!), value =>
            Assert.Equal(value is ValueType ? Activator.CreateInstance(value.GetType()) : null, value)));

    [Fact]
    public void NilIsANullRecordAndAnyOtherKindButAnArrayAnError() =>
        Assert.All(Layouts.All.Where(layout => layout.Record.IsClass), layout =>
        {
            Assert.Null(Serializer.Deserialize(layout.Record, [0xc0]));
            Assert.Throws<MessagePackSerializationException>(() => Serializer.Deserialize(layout.Record, [0x05]));
            Assert.Throws<MessagePackSerializationException>(() => Serializer.Deserialize(layout.Record, [0x80]));
        });

    [Fact]
    public void FreeAndUnknownKeysAreSkippedWhateverTheyHold()
    {
        // The first command carries a fourth key, a map, which is skipped whole; the second uses
        // the long array header dc0003 and is written back with the short 93. The two keys missing
        // at the end are written as 00 and c2.
        var batch = Wire.Read<CommandBatch>("93 92 94 01 02 c0 81a1'k'9201c0 dc0003 03 04 c0 05 06")!;
        Wire.AssertWritten("95 92 930102c0 930304c0 05 06 00 c2", batch);
        // The slot at key 1 is free: the array found there is skipped, and nil is written in its
        // place so that later keys keep their positions.
        Wire.AssertWritten("94 a1'm' c0 01 c0", Wire.Read<MatchEnd>("93 a1'm' 92 8101c3 a1'x' 01")!);
        Wire.AssertWritten("96 c0 c0 01 02 c3 c2", Wire.Read<ProcessCommandsBatchRequest>("96 07 90 01 02 c3 c3")!);
        Assert.NotNull(Wire.Read<SyncTime>("93 01 9102 03"));
    }

    [Fact]
    public void NewRecordsHoldTheirStartingValues()
    {
        // Here the constructor's values count, unlike for records that were read: 80 and 90 are an
        // empty map and empty lists, c0 is null.
        Wire.AssertWritten("97 c0 c0 00 80 00 00 00", new UserProfile());
        Wire.AssertWritten("94 c0 90 90 00", new DefsData());
        Wire.AssertWritten("95 90 00 00 00 c2", new CommandBatch());
        Wire.AssertWritten("91 80", new CompositeModuleState());
        Wire.AssertWritten("92 c0 90", new BenchmarkRequest());
        Wire.AssertWritten("92 c0 90", new LeaderboardGetRankTopResponse());
        Wire.AssertWritten("92 c0 90", new LeaderboardGetRankTopChunkResponse());
        Wire.AssertWritten("92 c0 90", new ServerMessagesInbox());
        Wire.AssertWritten("92 c0 90", new MapState());
        Wire.AssertWritten("95 c0 00 00 00 90", new TeamState());
        Wire.AssertWritten(
            $"dc0014 64 05 c0 90 00 00 00 00 c0 90 90 c0 00 90 00 00 90 90 {YearOne} {YearOne}",
            new GlobalConflictState());

        // These constructors take the current time, so it can only be checked to lie between two
        // readings of the clock.
        var before = DateTime.UtcNow;
        var (card, player) = (new ProfileDTO(), new PlayerState());
        Assert.InRange(card.UpdateTime, before, DateTime.UtcNow);
        Assert.InRange(player.RegisterTime, before, DateTime.UtcNow);
        Assert.Equal(DateTime.MaxValue, card.Expiry);
        Assert.All<object?>(
            [card.Achievements, card.StrStats, card.IntStats, card.BinStats, player.DonationBonuses], Assert.NotNull);
    }

    /// <summary>
    /// The pairs sit on the borders between encodings. Integers shrink whatever their type, so 5L
    /// is one byte, but floats keep their full width. Decimals are text and keep their scale, as in
    /// -1.50. Timestamps take 32 bits for whole seconds up to uint.MaxValue, 64 bits with a
    /// fraction or below 2^34 seconds, and 96 bits beyond that or before 1970: one tick before it
    /// is second -1 plus 999,999,900 nanoseconds.
    /// </summary>
    [Fact]
    public void ValuesTakeTheirShortestForm() => Cultures.InEach(() => Assert.All<(object Value, string Bytes)>(
        [
            (127, "7f"), (128, "cc80"), (256, "cd0100"), (65536, "ce00010000"),
            (-32, "e0"), (-33, "d0df"), (-129, "d1ff7f"), (-32769, "d2ffff7fff"),
            (5L, "05"), (-2147483649L, "d3ffffffff7fffffff"), (5u, "05"),
            (1500.0, "cb4097700000000000"), (0f, "ca00000000"),
            (-1.50m, "a5'-1.50'"), (0.0000001m, "a9'0.0000001'"), (1234567m, "a7'1234567'"),
            ("", "a0"), ("ı€", "a5'ı€'"), (new string('x', 31), $"bf'{new string('x', 31)}'"),
            (new string('x', 32), $"d920'{new string('x', 32)}'"),
            (new byte[256], "c50100" + new string('0', 512)),
            (Guid.Empty, "d924'00000000-0000-0000-0000-000000000000'"),
            (TimeSpan.FromSeconds(-1), "d2ff676980"),
            (DateTime.UnixEpoch.AddSeconds(uint.MaxValue), "d6ff ffffffff"),
            (DateTime.UnixEpoch.AddSeconds(1L << 32), "d7ff 0000000100000000"),
            (DateTime.UnixEpoch.AddTicks(1), "d7ff 0000019000000000"),
            (DateTime.UnixEpoch.AddSeconds(1L << 34), "c70cff 00000000 0000000400000000"),
            (DateTime.UnixEpoch.AddTicks(-1), "c70cff 3b9ac99c ffffffffffffffff"),
        ],
        form =>
        {
            Wire.AssertWritten(form.Bytes, form.Value);
            Wire.AssertWritten(form.Bytes, Serializer.Deserialize(form.Value.GetType(), Wire.Bytes(form.Bytes))!);
        }));

    [Fact]
    public void ModuleMapKeepsItsOrderBecauseTheControlHashCoversIt()
    {
        var profile = Wire.Read<UserProfile>("94 c0 c0 00 82 a1'B'c40101 a1'A'c40102")!;
        // Replacing a value must leave its key in place, and a new key goes to the end, giving B,
        // A, 0. Sorting the keys would put 0 first and change the hash for the same content.
        profile.ModulesDict!["B"] = [3];
        profile.ModulesDict["0"] = [4];
        Wire.AssertWritten("97 c0 c0 00 83 a1'B'c40103 a1'A'c40102 a1'0'c40104 00 00 00", profile);
    }

    /// <summary>
    /// A name's position in the list is its number, and "-" marks a number without a name: in
    /// ResponseCode, OK is 2 and 17 is free. Inserting or reordering members would shift the
    /// numbers and fail here.
    /// </summary>
    [Theory]
    [InlineData(typeof(ResponseCode), "- UNDEFINED_RESPONSE OK HASH_CHECK_FAILED COMMAND_NOT_FOUND BAD_SIGNATURE "
        + "SERVER_EXCEPTION EMPTY_REQUEST INCOMPLETE_REQUEST WRONG_CLIENT_VERSION INVALID_COMMAND_COUNTER "
        + "WRONG_COMMAND_ORDER LOST_COMMANDS UNKNOWN_SHARED_LOGIC_EXCEPTION WRONG_REQUEST_SERIAL_NUMBER "
        + "SERVER_MAINTENANCE USER_STATE_SIZE_OVERFLOW - WRONG_SESSION BANNED WRONG_REQUEST_DATA EMPTY_SOCIAL_ID "
        + "UNSUPPORTED_COMMANDS")]
    [InlineData(typeof(NetworkType),
        "IOS_NETWORK VK_NETWORK OK_NETWORK MM_NETWORK UNDEFINED_NETWORK ANDROID_NETWORK VK_DEBUG")]
    [InlineData(typeof(PromoCodeResponseCode), "- LIMIT_MAX ALREADY ACTIVATED NO_PROMO")]
    [InlineData(typeof(GetProfileByFacebookIdCode), "OK FACEBOOK_ID_NOT_FOUND USER_PROGRESS_NOT_FOUND")]
    [InlineData(typeof(MatchResult), "None Win Lose Draw")]
    [InlineData(typeof(NodeStatus), "Neutral Base Captured")]
    [InlineData(typeof(StageType), "Unknown Cooldown Donation Battle Final")]
    [InlineData(typeof(TeamAssignType), "None BasicAuto")]
    [InlineData(typeof(DonationBonusType), "Unpecified TeamPointsBuff")]
    [InlineData(typeof(PointOfInterestServerLogic), "None CaptureInterest")]
    public void EnumerationNumbersAreTheProtocols(Type enumeration, string namesFromZero)
    {
        // Each number below 128 is its own one-byte encoding, so the cast makes the whole message.
        // The range ends with the list, so a member added at the end has to be listed to be
        // covered.
        var read = Enumerable.Range(0, namesFromZero.Split(' ').Length)
            .Select(number => Enum.GetName(enumeration, Serializer.Deserialize(enumeration, [(byte)number])!) ?? "-");
        Assert.Equal(namesFromZero, string.Join(' ', read));
    }
}
