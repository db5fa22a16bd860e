using Ferrowick.Game.Quiz;
using Tessel;
using Tessel.Hosting;
using Tessel.Services;
using Tessel.Services.Ads;
using Tessel.Services.Store;
using Tessel.Testing;
using VarnokLib.SharedLogic.Modules;

namespace Ferrowick.Game.Tests.Faults;

/// <summary>Does at random what a person and a machine can do to the game, and now and then walks home.</summary>
internal sealed partial class Monkey
{
    /// <summary>Mostly small ones, which are quick to draw.</summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        [(180, 320), (203, 361), (270, 480), (270, 480), (337, 600), (540, 960)];

    private const int LongestStrollFrames = 2500;
    private const int RememberedDeeds = 15;

    // A store reports a duplicate only for an earlier sale, which it then delivers again on an iPhone, where the
    // purchaser waits for that. Forced on a first sale, it would leave the purchaser waiting for good.
    private static readonly PurchaseFailure[] ForcedPurchaseFailures =
        [.. Enum.GetValues<PurchaseFailure>().Except([PurchaseFailure.DuplicateTransaction])];

    // What the pointer and the keyboard type and press.
    private static readonly string[] Words =
    [
        "Ada", "a", " ", "   ", "{0}", "{", "<b>", "<color=red>x", "'; --", "\\n", "\n", "\t", "\0",
        "日本語", "ไม้กระดาน", "مرحبا", "e\u0301\u0301", "👩‍👩‍👧",
        "\ud83d", "\u202e", new('W', 300),
    ];

    private static readonly Key[] EditingKeys =
    [
        Key.Backspace, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Enter,
        Key.A, Key.C, Key.V, Key.X,
    ];

    private readonly TestGame _game;
    private readonly TestEngine _engine;
    private readonly Random _random;
    private readonly Tally _tally;
    private readonly PatientPlayer _player;
    private readonly Sights _sights;
    private readonly (int Weight, Action Deed)[] _deeds;
    private readonly Queue<string> _lastDeeds = [];
    private int _outageEndFrame;

    // Every screen has a way out and only few a way further in, so without this it would hardly leave the menu.
    private bool _isPersistent;

    public Monkey(TestGame game, Random random, Tally tally)
    {
        (_game, _engine, _random, _tally) = (game, game.Engine, random, tally);
        _player = new PatientPlayer(game, tally);
        _sights = new Sights(game, tally);
        _engine.Host.HttpResponder = (request, cancellation) => Time.FrameCount < _outageEndFrame
            ? Task.FromException<HttpResponseMessage>(new HttpRequestException("The monkey has pulled the plug."))
            : HttpTransport.Send(request, cancellation);
        _deeds =
        [
            (240, Click), (40, ClickAnywhere), (60, Hammer), (40, ClickTwoInOneFrame), (40, Hold), (60, Drag),
            (25, PressAndStay), (15, LetGo), (20, TurnWheel), (50, Type), (25, PressAnyKey), (35, Escape),
            (20, ClickAndEscapeInOneFrame), (80, Wait), (12, WaitLong), (8, Stall), (8, Minimize), (6, Resize),
            (8, LookAway), (50, PlayWell), (25, PlayBadly), (3, PullThePlug), (4, UpsetTheServices),
        ];
    }

    /// <summary>Plays for at least this many frames, not counting those of the ways back to the menu.</summary>
    public void Play(int frames)
    {
        try
        {
            while (_tally["frames"] < frames)
            {
                Stroll(Math.Min(_random.Next(1, LongestStrollFrames), frames - _tally["frames"]));
                WalkHome();
            }
        }
        catch (Exception failure)
        {
            string[] story = [$"In frame {Time.FrameCount}, after:", .. _lastDeeds];
            throw new InvalidOperationException(string.Join(Environment.NewLine, story), failure);
        }
    }

    private void Stroll(int frames)
    {
        _isPersistent = !_random.OneIn(3);
        var firstFrame = Time.FrameCount;
        while (Time.FrameCount - firstFrame < frames)
        {
            var deed = (_isPersistent && _random.OneIn(2) ? DrawWayFurtherIn() : null) ?? _random.PickWeighted(_deeds);
            Remember(deed.Method.Name);
            deed();
            Check();
        }

        _tally.Add("frames", Time.FrameCount - firstFrame);
    }

    private Action? DrawWayFurtherIn() =>
        AdPresenter.Current.IsShowingFullScreenAd ? WaitLong
        : _game.Shows<ResultScreen>() ? Type
        : _game.Shows<GuessRecipeScreen>() && _random.OneIn(8) ? _random.Pick(PlayWell, PlayBadly, (Action)PlayBadly)
        : null;

    private void WalkHome()
    {
        Remember(nameof(WalkHome));
        _outageEndFrame = 0;
        LetGo();

        // The first Escape would go to the input method, which gives up what it is composing.
        _engine.Compose("");
        _player.GoToMenu();
        Check();
        _tally.Add("ways back to the menu");
    }

    private void Check()
    {
        _engine.AssertCleanLog();
        Assert.False(_engine.Engine.IsQuitting, "The game has quit.");
        _sights.Look();
        if (_game.Container.IsRegistred<MainModule>())
            Assert.True(_game.Progress.Energy >= 0, "A run was started without the energy for it.");
    }

    private void Remember(string deed)
    {
        _lastDeeds.Enqueue($"  {Time.FrameCount}: {deed}");
        if (_lastDeeds.Count > RememberedDeeds)
            _lastDeeds.Dequeue();
    }

    private void Wait() => _engine.Step(_random.Next(1, 20));

    // Long enough for a rewarded ad to pay.
    private void WaitLong()
    {
        for (var i = _random.Next(10, _random.OneIn(3) ? 150 : 30); i > 0; i--)
            _engine.Skip(0.3);
    }

    private void Stall() => _engine.Skip(DrawAbsenceSeconds());

    private void Minimize()
    {
        _engine.Minimize();
        _engine.Skip(DrawAbsenceSeconds());
        if (_random.OneIn(4))
            Resize();
        _engine.Restore();
        _tally.Add("minimised");
    }

    // An ad's length, a request's patience, the refill of the energy, the clock's trust in itself, a season.
    private double DrawAbsenceSeconds() => _random.Pick(1, 6, 6, 20, 20, 310, 2000, 86_400);

    private void Resize()
    {
        var (width, height) = _random.Pick(WindowSizes);
        _engine.Resize(width, height);
        _tally.Add("resized");
    }

    private void LookAway() => _engine.Send(new HostEvent(
        _random.Pick(HostEventKind.FocusLost, HostEventKind.FocusGained, HostEventKind.PointerLeft)));

    private void PlayWell() => PlayRounds(_random.OneIn(12) ? 60 : _random.Next(1, 4), _player.TrySolve);

    private void PlayBadly() => PlayRounds(_random.Next(1, 5), () => _player.TryClick("quiz_craft"));

    private void PlayRounds(int rounds, Action answer)
    {
        for (var round = 0; round < rounds && _game.Shows<GuessRecipeScreen>(); round++)
        {
            for (var i = 0; i < 15 && !_player.IsRoundOpen; i++)
                _engine.Skip(0.3);
            if (!_player.IsRoundOpen)
                return;

            LetGo();
            answer();
        }
    }

    private void PullThePlug() => _outageEndFrame = Time.FrameCount + _random.Next(30, 600);

    private void UpsetTheServices()
    {
        var services = StandIns.Current;
        services.Ads = services.Ads with { FailsToLoad = _random.OneIn(6), FailsToShow = _random.OneIn(6) };
        services.Store = services.Store with
        {
            PurchaseFailure = _random.OneIn(2) ? _random.Pick(ForcedPurchaseFailures) : null,
        };
    }
}
