/*
 * Follows the game from its first frame to the main menu: the agreement, the login, the season
 * request, the choice of ad network, and what happens when browser, server or save file fail. A
 * TestGame starts the game, and the tests steer it through its host, mostly by replacing
 * HttpResponder, which sees each web request and decides whether it is answered, recorded or
 * refused. Such a replacement has to be in place before the terms are accepted, since that is when
 * the requests begin.
 */
using Ferrowick.Game.Ads;
using Ferrowick.Game.Menu;
using Ferrowick.Game.Quiz;
using S;
using Tessel.Hosting;
using Tessel.Platform;
using Tessel.Scenes;
using Tessel.Services.RemoteConfiguration;
using Tessel.Testing;
using Tessel.Text;
using VarnokLib.Leaderboards;
using VarnokLib.SaveSystem;
using VarnokLib.ServerClientUtils;
using VarnokLib.UI;
using VarnokLib.UniversalSerializer;
using VarnokLib.Utils;

namespace Ferrowick.Game.Tests.Startup;

public sealed class InitializerTests
{
    [FreshFact]
    public void NothingIsSentUntilThePlayerAcceptsTheTerms()
    {
        using var game = new TestGame();
        var requests = RecordRequests(game);

        // Waiting, pressing Escape and opening both pages are the things a player can do before
        // accepting, and none may cause a request.
        game.Engine.RunFor(5);
        game.Escape();
        game.Press("agreement_terms");
        game.Press("agreement_privacy");

        Assert.Empty(requests);
        // The pages are opened in the order of the presses. Without a web host they are local
        // files, so their text can be read from the address.
        Assert.Collection(
            game.Engine.Host.OpenedUrls,
            terms => Assert.Contains("<h1>Terms of use</h1>", File.ReadAllText(terms.LocalPath)),
            policy => Assert.Contains("<h1>Privacy policy</h1>", File.ReadAllText(policy.LocalPath)));

        game.Press("agreement_accept");

        // RecordRequests refuses every request, so this only shows that the game now tries to
        // send.
        Assert.NotEmpty(requests);
        Assert.False(game.Shows<AgreementPopup>());
    }

    [FreshFact]
    public void AConfiguredWebHostServesThePages()
    {
        using var game = new TestGame(new() { Configure = config => config.WebHostURL = "https://example.org/" });

        game.Press("agreement_terms");

        Assert.Equal([new Uri("https://example.org/policy/term_of_use.html")], game.Engine.Host.OpenedUrls);
    }

    // The pages shipped with the game, and those of a configured web host.
    [FreshTheory]
    [InlineData("de-DE", "", "Die Seite lässt sich nicht öffnen", "Es ließ sich kein Browser starten.")]
    [InlineData("ja-JP", "https://example.org/", "ページを開けません", "ブラウザーを起動できませんでした。")]
    public void WithoutABrowserThePlayerIsGivenTheAddressInTheirLanguage(
        string language, string webHost, string caption, string descriptionStart)
    {
        using var game = new TestGame(new() { Language = language, Configure = config => config.WebHostURL = webHost });
        // The browser is taken away after the start but before the press, so opening the page is
        // what fails.
        game.Engine.Host.HasBrowser = false;

        game.Press("agreement_privacy");
        game.Settle();

        var box = Assert.Single(Scene.FindAll<GenericMessageBoxScreen>());
        // The shipped page must be given as a file address, which AbsoluteUri also escapes, and
        // not as a plain path.
        var address = webHost.Length > 0
            ? $"{webHost}policy/confidentiality.html"
            : new Uri(Path.Combine(game.Engine.Host.ContentFolder, "policy", "confidentiality.html")).AbsoluteUri;
        // The search is limited to enabled labels inside the message box, because the agreement
        // behind it has labels too.
        var texts = Scene.FindAll<Label>()
            .Where(label => label.Enabled && label.Transform.IsWithin(box.Transform))
            .Select(label => label.Text);
        Assert.Contains(caption, texts);
        // Only the beginning and the end are fixed: the explanation in the player's language, then
        // a blank line and the address. The words between them may change freely.
        Assert.Contains(texts, text => text.StartsWith(descriptionStart, StringComparison.Ordinal)
            && text.EndsWith($"\n\n{address}", StringComparison.Ordinal));
        Assert.Empty(game.Engine.Host.OpenedUrls);

        // Closing the box must lead back to the agreement, which has still not been accepted.
        game.Press("ButtonA");
        game.Settle();
        Assert.DoesNotContain(caption, game.ShownTexts);
        Assert.True(game.Shows<AgreementPopup>());
    }

    [FreshFact]
    public void WithoutAServerTheGameStartsOnANewProfileAndSendsNothing()
    {
        using var game = new TestGame(new() { Mode = SyncMode.Local });
        var requests = RecordRequests(game);

        game.Press("agreement_accept");
        game.Engine.RunFor(3);

        Assert.True(game.Shows<MainMenuScreen>());
        Assert.Equal("Scenes/MainMenu", Scene.Current!.Name);
        Assert.Empty(requests);
        Assert.Equal(new byte[16], Serializer.Deserialize<UserProfile>(game.Resolve<IStorage>().UserProfile!)!.UserId);
        // The number runs from 0 to 9999 without leading zeros: Player0 and Player42 match,
        // Player07 does not.
        Assert.Matches("^Player(0|[1-9][0-9]{0,3})$", ResultScreen.placeholderName);
        // Both registrations must give the same object, or two parts of the game could hold
        // different clocks.
        Assert.Same(game.Resolve<SharedTime>(), game.Resolve<ITimeProvider>());
    }

    [FreshFact]
    public void AnOutageIsShownOnlyWhileTheStartUpWaitsForTheServer()
    {
        using var game = new TestGame();
        game.StopServer();
        game.Press("agreement_accept");

        game.WaitFor<GenericMessageBoxScreen>();
        Assert.Contains("Connection problem", game.ShownTexts);

        // Once the server is back, the start-up has to reach the menu by itself; nothing is
        // pressed in the message box.
        game.StartServer();
        game.WaitFor<MainMenuScreen>();
        game.Settle();
        // The second outage begins after the menu has appeared. Ten seconds of play without a
        // server must then pass without a message box.
        game.StopServer();
        game.Press("menu_play");
        game.Engine.RunFor(10);

        Assert.False(game.Shows<GenericMessageBoxScreen>());
    }

    [FreshFact]
    public void ALoginThatArrivesAfterItsRetryDoesNotEndTheSession()
    {
        using var game = new TestGame();
        HttpRequestMessage? heldBack = null;
        // The first login is kept and reported as timed out, so the game has to retry. That retry
        // and all other requests reach the server, because heldBack is set by then.
        game.Engine.Host.HttpResponder = (request, cancellation) =>
        {
            if (heldBack is not null || request.RequestUri!.Segments[^1] != "InitRequest")
                return HttpTransport.Send(request, cancellation);

            heldBack = request;
            return Task.FromException<HttpResponseMessage>(new TimeoutException());
        };
        game.Press("agreement_accept");
        game.WaitFor<MainMenuScreen>();

        // The old login reaches the server only now, after the retry has already led to the menu.
        var late = HttpTransport.Send(heldBack!, CancellationToken.None);
        game.Engine.WaitUntil(() => late.IsCompletedSuccessfully);
        game.Press("menu_play");

        // Play must still be accepted by the server, which would fail if the late login had
        // replaced the session in use.
        game.AwaitAgreement();
    }

    [FreshFact]
    public void TheSeasonIsAskedForTogetherWithTheProfileAndOnceBeforeTheMenu()
    {
        using var game = new TestGame();
        List<string> beforeMenu = [];
        game.Engine.Host.HttpResponder = (request, cancellation) =>
        {
            // Requests are noted only until the menu shows, so later ones can't disturb the count.
            if (!game.Shows<MainMenuScreen>())
                beforeMenu.Add(request.RequestUri!.Segments[^1]);
            return HttpTransport.Send(request, cancellation);
        };

        game.Press("agreement_accept");
        game.WaitFor<MainMenuScreen>();

        // The season request must come directly after the login and not wait for later start-up
        // steps. The check below rules out a second one before the menu.
        Assert.Equal(["InitRequest", "LeaderboardGetRankTop"], beforeMenu.Take(2));
        Assert.Single(beforeMenu, method => method == "LeaderboardGetRankTop");
        Assert.NotEqual(0, game.Resolve<LeaderboardsController>().currentSeasonId);
        Assert.Equal(game.Resolve<LeaderboardsController>().currentSeasonId, game.Progress.State.DailySeason);
    }

    [FreshFact]
    public void AnUnreadableSaveEndsTheStartUp()
    {
        // Declared before the game, the folder is disposed after it, so the file outlives its
        // user.
        using var folder = new TempFolder();
        var save = Path.Combine(folder.Path, "database.sqlite");
        File.WriteAllText(save, "This is not a database, but it may be all that is left of one.");

        using var game = new TestGame(new() { DataFolder = folder.Path });

        // The error must name the save file, so that the player's data can be found. The game has
        // quit by the time the constructor returns, without showing the agreement.
        game.Engine.ExpectError(save);
        Assert.True(Application.IsQuitting);
        Assert.False(game.Shows<AgreementPopup>());
    }

    [FreshTheory]
    [InlineData(false, RemoteConfigStatus.Available, typeof(GoogleAdMobController))]
    [InlineData(true, RemoteConfigStatus.Available, typeof(YandexAdsController))]
    [InlineData(true, RemoteConfigStatus.Unavailable, typeof(GoogleAdMobController))]
    public void TheRemoteConfigurationChoosesTheAdNetwork(bool useYandex, RemoteConfigStatus status, Type expected)
    {
        using var game = TestGame.AtMenu(new()
        {
            Mode = SyncMode.Local,
            Configure = config => (config.UseYandex, config.TestRemoteConfig) = (useYandex, new() { Status = status }),
        });

        Assert.IsType(expected, game.Resolve<IAdsController>());
        // An unavailable configuration also logs an error that contains its status, and only that
        // case may expect one.
        if (status != RemoteConfigStatus.Available)
            game.Engine.ExpectError($"{status}");
    }

    /// <summary>
    /// Refuses each request after noting its address, so nothing leaves the test. The returned list
    /// is live: it keeps growing while the game runs, and a test can look at it again after each
    /// step.
    /// </summary>
    private static List<Uri?> RecordRequests(TestGame game)
    {
        List<Uri?> requests = [];
        game.Engine.Host.HttpResponder = (request, _) =>
        {
            requests.Add(request.RequestUri);
            return Task.FromException<HttpResponseMessage>(new HttpRequestException("Nobody answers."));
        };
        return requests;
    }
}
