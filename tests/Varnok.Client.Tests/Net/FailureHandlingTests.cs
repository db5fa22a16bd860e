/*
 * Checks what the player sees when the server refuses, the connection fails, maintenance nears or
 * the game logic breaks. The event processor listens to the request queue and answers with message
 * boxes, a countdown overlay and a frozen queue. The constructor registers the interface templates
 * and texts, then adds the processor. The clock's first request is left waiting, so the first
 * reply a test gives goes to that one. Texts are mostly their own keys, which keeps the assertions
 * free of translations.
 */
using System.Globalization;
using S;
using Tessel;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.NetworkUtils;
using VarnokLib.ServerClientUtils;
using VarnokLib.UI;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Net;

public sealed class FailureHandlingTests : ConnectedClient
{
    private const string NoPlayer = "\nID=00000000-0000-0000-0000-000000000000.";

    private readonly RequestQueueEventProcessor _processor;

    public FailureHandlingTests()
    {
        BoxView.RegisterTemplate(GenericMessageBoxDef.DefaultPrefabName);
        Resources.RegisterTemplate(Gui.PathOf(nameof(GenericStatusMessage)), parent =>
        {
            var root = UiRect.Create("Status", parent);
            root.SceneObject.Add<GenericStatusMessage>().Label = root.AddChild<Label>("Text");
            return root.SceneObject;
        });
        Container.RegisterTesselSingleton<Gui>().RegisterInstance<ILocalization>(new KeysAsTexts());
        // Refusals log this error in many of the tests, so it is allowed for all of them instead
        // of being claimed each time.
        Engine.AllowErrors("Can't process request");

        // The clock starts after the processor, and its "SyncTime" is the first request of every test.
        _processor = Engine.Add<RequestQueueEventProcessor>();
        Engine.Step();
    }

    /// <summary>
    /// Counts only boxes that are active and enabled.
    /// </summary>
    private static List<BoxView> Boxes => [.. Scene.FindAll<BoxView>().Where(box => box.IsActiveAndEnabled)];

    /// <summary>
    /// The broken debug text "{" must not keep the mismatch box from showing. A ban reason of "{1}"
    /// has to come through literally, not as a placeholder, and an empty reason selects another
    /// text. The last two rows cover codes without a box of their own: they get a general
    /// description and a box that can be closed, though the queue is frozen all the same.
    /// </summary>
    [FreshTheory]
    [InlineData(ResponseCode.HASH_CHECK_FAILED, "{", "SystemErrorHashMismatch", "SystemErrorHashMismatchDescription")]
    [InlineData(ResponseCode.LOST_COMMANDS, null, "SystemServerErrorProcessingRequest",
        "SystemServerErrorWrongSession (LOST_COMMANDS)")]
    [InlineData(ResponseCode.WRONG_SESSION, null, "SystemServerErrorProcessingRequest",
        "SystemServerErrorWrongSession (WRONG_SESSION)")]
    [InlineData(ResponseCode.SERVER_MAINTENANCE, null, "SystemServerMaintenanceCaption",
        "SystemServerMaintenanceDescription")]
    [InlineData(ResponseCode.BANNED, "{1}", "SystemUserBannedCaption", "banned for {1}" + NoPlayer)]
    [InlineData(ResponseCode.BANNED, "", "SystemUserBannedCaption", "SystemUserBannedNoReasonDesc" + NoPlayer)]
    [InlineData(ResponseCode.USER_STATE_SIZE_OVERFLOW, "more", "SystemServerErrorProcessingRequest",
        "Can't process request - bad server response code: USER_STATE_SIZE_OVERFLOW ", false)]
    [InlineData(ResponseCode.INVALID_COMMAND_COUNTER, "at most", "SystemServerErrorProcessingRequest",
        "Can't process request - bad server response code: INVALID_COMMAND_COUNTER ", false)]
    public void TheFirstFatalEventFreezesTheQueueAndAloneShowsItsBox(
        ResponseCode code, string? debugInfo, string caption, string description, bool cantClose = true)
    {
        Peer.Answer(new Response { ResponseCode = code, DebugInfo = debugInfo });
        // The second error arrives after the queue is frozen and must not open another box or
        // replace the first.
        RequestQueueEventProcessor.OnSharedLogicExceptionEvent("A second error");

        var box = Assert.Single(Boxes);
        Assert.Equal((caption, description, cantClose, ""), (box.Caption, box.Description, box.CantClose, box.ButtonA));
        Assert.True(Queue.IsFrozen && _processor.CriticalError);
    }

    [FreshTheory]
    [InlineData(PlatformKind.IPhone, "SystemErrorWrongVersionIos", "ios")]
    [InlineData(PlatformKind.Linux, "SystemErrorWrongVersionAndroid", "android")]
    public void AnOldVersionIsSentToItsStorePage(PlatformKind platform, string description, string page)
    {
        // Linux stands for the platforms other than the iPhone here and gets the Android text and
        // page.
        Engine.Host.Platform = platform;
        Peer.Answer(ResponseCode.WRONG_CLIENT_VERSION);

        // Pressing the button opens the page but leaves the box in place, since the old version
        // still cannot go on.
        Assert.Single(Boxes).PressA();

        Assert.Equal((description, true), (Assert.Single(Boxes).Description, Boxes[0].CantClose));
        Assert.EndsWith(page, $"{Assert.Single(Engine.Host.OpenedUrls)}");
    }

    [FreshFact]
    public void ARefusalIsLoggedWithBothStatesButWithoutTheSessionAndTheToken()
    {
        Peer.Answer(new Response
        {
            ResponseCode = ResponseCode.HASH_CHECK_FAILED,
            DebugInfo = """{ "Server": "theirs", "Client": "ours" }""",
            SessionId = 987654321,
            Token = Convert.FromBase64String("SecretSecret"),
        });

        Assert.StartsWith("""TaskInitRequestQueue: {"ResponseCode":3,""", Engine.Messages(LogSeverity.Warning)[0]);
        // The two states come from the JSON in the debug text and are the last two entries logged
        // as information.
        Assert.Equal(["Server state: theirs", "Client state: ours"], Engine.Messages(LogSeverity.Info)[^2..]);
        Assert.DoesNotContain(
            Engine.Logged, entry => entry.Message.Contains("987654321") || entry.Message.Contains("SecretSecret"));
    }

    [FreshTheory]
    [InlineData(true, "SystemDefinitionsUpdateCaption")]
    [InlineData(false, "SystemErrorException")]
    public void LateDefinitionsAndErrorsOfTheLogicAreFatalToo(bool isDefinitions, string caption)
    {
        // Uses up the first answer, in which a newer set would still be applied; the same set in
        // the answer to the next request is fatal.
        Peer.Answer();
        Send();

        if (isDefinitions)
            Peer.Answer(new Response { ResponseCode = ResponseCode.OK, DefsData = new DefsData { Version = 2 } });
        else
            RequestQueueEventProcessor.OnSharedLogicExceptionEvent("Boom");

        Assert.Equal((caption, true), (Assert.Single(Boxes).Caption, Queue.IsFrozen));
    }

    /// <summary>
    /// Offline play hides the warning only once the start is over: with both flags set the box
    /// still appears.
    /// </summary>
    [FreshTheory]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    public void AnOutageShowsOneBoxUntilRetryOrAnAnswerUnlessPlayGoesOnOffline(
        bool playsOffline, bool isStartingUp, int expectedBoxes)
    {
        Config.EnableOfflineSharedLogic = playsOffline;
        _processor.ShowsConnectionWarnings = isStartingUp;
        // Five refusals in a row must share one box.
        Peer.Refuse(5);
        Assert.Equal(expectedBoxes, Boxes.Count);

        // Pressing the button closes the box and retries. The next refusal brings it back, and the
        // answer after that closes it without a press.
        Boxes.ForEach(box => box.PressA());
        Assert.Empty(Boxes);
        Peer.Refuse();
        Assert.Equal(expectedBoxes, Boxes.Count);
        Peer.Answer();

        Assert.Empty(Boxes);
        Assert.False(Queue.IsFrozen);
    }

    [FreshFact]
    public void MaintenanceIsCountedDownOnTheServersClockAndThenBlocksTheGame()
    {
        // The device clock is a year ahead, so a countdown based on it would already have run out.
        Engine.Host.UtcNow = ScriptedPeer.ServerTime.AddYears(1);
        // The extra half second leaves room for the frames that pass: just under 90.5 seconds is
        // shown as 0:01:30, and after a skip of 90 seconds the display reads 0:00:00 with a
        // fraction still to go, so the queue is not frozen yet.
        AnnounceMaintenance(inSeconds: 90.5);
        Engine.Step();
        var overlay = Scene.FindFirst<GenericStatusMessage>()!;
        Assert.Equal("maintenance in 0:01:30", overlay.Message);

        // A further request is answered in between, and the countdown goes on all the same.
        Send();
        Peer.Answer();
        Engine.Skip(90);
        Engine.Step();
        Assert.Equal(("maintenance in 0:00:00", false), (overlay.Message, Queue.IsFrozen));
        Engine.RunFor(1);

        Assert.Equal(("SystemServerMaintenanceCaption", true), (Assert.Single(Boxes).Caption, Queue.IsFrozen));
        Assert.Null(Scene.FindFirst<GenericStatusMessage>());
    }

    [FreshFact]
    public void MaintenanceThatHasBegunBlocksAtOnce()
    {
        AnnounceMaintenance(inSeconds: -1);
        // The queue freezes while the answer is handled, before another frame runs; the box is
        // checked two frames later.
        Assert.True(Queue.IsFrozen);

        Engine.Step(2);

        Assert.Single(Boxes);
        Assert.Null(Scene.FindFirst<GenericStatusMessage>());
    }

    [FreshFact]
    public void TheComparisonNamesThePagesThatDifferFromTheServers()
    {
        Peer.Answer();
        var pages = Content.Pages;
        // Empties one page of the set that the peer sends back. The page name must be spelled as
        // in the set, since a name that is not found gives index -1 and the assignment throws. The
        // error below names the definitions property, not the page.
        pages.Json![pages.PageName!.IndexOf("RankedRecepies")] = "[]";

        _processor.RequestServerDefs();

        Assert.NotNull(Peer.Reply(pages).Header.DefsRequest);
        Engine.ExpectError("Definitions 'RankedRecipesDefs' are different on client and server");
    }

    [FreshFact]
    public void ThePingerPicksTheFastestServerAndMeasuresAgainOnRetry()
    {
        var fastest = Config.PhotonServers[1];
        // The second server measures 20 and the others 90, so picking the first in the list by
        // default would fail the test.
        var pinger = Engine.Add<PingServers>(pinger => pinger.Measure = (host, _) => host == fastest.Uri ? 20 : 90);
        // Until a measurement has finished, the ping reads 1000.
        Assert.Equal(1000, PingServers.CurrentPing);
        Engine.WaitUntil(() => PingServers.CurrentServer == fastest);
        Assert.Equal(20, PingServers.CurrentPing);

        // With equal pings the first server in the list wins, which also proves that a new
        // measurement was made after the button was pressed.
        pinger.Measure = (_, _) => 35;
        pinger.ShowConnectionProblem();
        Assert.Single(Boxes).PressA();
        Engine.WaitUntil(() => PingServers.CurrentServer == Config.PhotonServers[0]);

        Assert.Empty(Boxes);
    }

    /// <summary>
    /// The time is counted from the server's clock and sent as ticks; a negative number of seconds
    /// puts the start in the past.
    /// </summary>
    private void AnnounceMaintenance(double inSeconds) => Peer.Answer(new Response
    {
        ResponseCode = ResponseCode.OK,
        MaintenanceTimestamp = ScriptedPeer.ServerTime.AddSeconds(inSeconds).Ticks,
    });

    private sealed class KeysAsTexts : ILocalization
    {
        /// <summary>
        /// Subscribers are dropped without being stored, as the locale does not change in these
        /// tests.
        /// </summary>
        public event Action OnChangeLocale { add { } remove { } }

        public string CurrentLocale { get; set; } = "en_US";

        public SystemLanguage CurrentLanguage => SystemLanguage.English;

        public List<string> Languages => [CurrentLocale];

        /// <summary>
        /// Only the two texts whose arguments matter have a placeholder; any other key is its own
        /// text.
        /// </summary>
        public string Get(string key) => key switch
        {
            "SystemUserBannedDesc" => "banned for {0}",
            "SystemMaintenanceBeginsIn" => "maintenance in {0}",
            _ => key,
        };

        public string Format(string key, params object?[] args) =>
            string.Format(CultureInfo.CurrentCulture, Get(key), args);
    }
}
