/*
 * Follows definition sets from the server's answer, or from the cache file, into the live
 * definitions. A newer set in the first answer is applied at once; a later one is written to the
 * cache and announced, and takes effect when a new DefinitionsUpdater reads the file. Tests tell
 * the outcomes apart by the maxEnergy setting and the version number.
 */
using Newtonsoft.Json;
using S;
using Tessel;
using Tessel.Testing;
using VarnokLib.ServerClientUtils;
using VarnokLib.UniversalSerializer;

namespace Varnok.Client.Tests.Net;

public sealed class DefinitionsUpdateTests : ConnectedClient
{
    private const string MoreEnergy = """[{ "id": "maxEnergy", "value": "77" }]""";

    private int MaxEnergy => Content.Definitions.CommonSettings.maxEnergy;

    [FreshFact]
    public void ANewerSetInTheFirstAnswerIsAppliedBeforeTheCallbackAndALaterOneIsOnlyCached()
    {
        var announced = new List<int>();
        var seenByCallback = 0;
        Queue.OnDefUpdate += defs => announced.Add(defs.Version);
        Queue.SendRequest("First", new Request(), (_, _) => seenByCallback = MaxEnergy);
        Send("QueuedUnderTheOldVersion");

        // The unknown page does not stop the set, and of the two pages with the same name the
        // later counts: "?" is no JSON, yet 77 is applied.
        AnswerWith(Set(2, ("Unknown", "?"), ("CommonSettings", "?"), ("CommonSettings", MoreEnergy)));
        // The same version again is not news, so only version 3 is announced below.
        AnswerWith(Set(2));
        Send();
        var later = AnswerWith(Set(3, ("CommonSettings", MoreEnergy.Replace("77", "88"))));

        Assert.Equal((77, 77, 2), (seenByCallback, MaxEnergy, later.Header.DefsVersion));
        Assert.Equal([3], announced);
        Assert.Contains("Can't find page: attr.PageName Property", Engine.Messages(LogSeverity.Info));
        // Pages that the set does not mention keep their shipped rows.
        Assert.NotEmpty(Content.Definitions.PremiumShopItemDefDict);
        // The tuple is evaluated from left to right: creating the updater applies the cached set,
        // and only then is 88 read.
        Assert.Equal((3, 88), (new DefinitionsUpdater().DefinitionsVersion, MaxEnergy));
    }

    /// <summary>
    /// The last page is cut off, holds a null row, repeats an id or, as null, is absent, which
    /// leaves three names for two texts.
    /// </summary>
    [FreshTheory]
    [InlineData("[{")]
    [InlineData("[null]")]
    [InlineData("""[{ "Id": "twice" }, { "Id": "twice" }]""")]
    [InlineData(null)]
    public void ASetThatFailsLeavesTheDefinitionsWholeButRaisesTheVersion(string? lastPage)
    {
        var before = JsonConvert.SerializeObject(Content.Definitions);
        // Two good pages come before the bad one, so a set applied page by page would show up in
        // the comparison.
        var set = Set(2, ("CommonSettings", MoreEnergy), ("PremiumShopItems", "[]"));
        set.PageName!.Add("Property");
        if (lastPage is not null)
            set.Json!.Add(lastPage);
        File.WriteAllBytes(DefinitionsUpdater.DefinitionsPath, Serializer.Serialize(set));

        // The version rises although nothing was applied.
        Assert.Equal(2, new DefinitionsUpdater().DefinitionsVersion);

        Assert.Equal(before, JsonConvert.SerializeObject(Content.Definitions));
        Engine.ExpectError("Invalid definitions data: ");
    }

    [FreshFact]
    public void ACacheThatIsNotNewerOrDoesNotDecodeIsIgnored()
    {
        var shipped = MaxEnergy;
        // Version 1 equals the shipped version and so is not newer; the other three files do not
        // hold a set, and the last is empty.
        byte[][] caches = [Serializer.Serialize(Set(1, ("CommonSettings", MoreEnergy))), [0xC1], [0xC0], []];

        foreach (var cache in caches)
        {
            File.WriteAllBytes(DefinitionsUpdater.DefinitionsPath, cache);
            Assert.Equal((1, shipped), (new DefinitionsUpdater().DefinitionsVersion, MaxEnergy));
        }
    }

    [FreshFact]
    public void ACacheThatCannotBeWrittenCostsNeitherTheAnswerNorTheSet()
    {
        // A folder in the place of the cache file makes the write fail.
        Directory.CreateDirectory(DefinitionsUpdater.DefinitionsPath);
        Send();

        AnswerWith(Set(2, ("CommonSettings", MoreEnergy)));

        Assert.Equal((1, 77), (CalledBack.Count, MaxEnergy));
        Engine.ExpectError("cannot be written");
    }

    /// <summary>
    /// The two lists run in parallel: the text at an index belongs to the name at the same index.
    /// </summary>
    private static DefsData Set(int version, params (string Name, string Json)[] pages) => new()
    {
        Version = version,
        PageName = [.. pages.Select(page => page.Name)],
        Json = [.. pages.Select(page => page.Json)],
    };

    private ScriptedPeer.Call AnswerWith(DefsData set) =>
        Peer.Answer(new Response { ResponseCode = ResponseCode.OK, DefsData = set });
}
