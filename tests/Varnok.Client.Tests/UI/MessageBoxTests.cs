/*
 * Tests GenericMessageBoxScreen through its static Show and ShowError methods, which open a box in
 * the Gui held by the shared container. The constructor therefore registers the Gui and the
 * default template before a test opens anything. Tests press buttons by calling OnPressA and
 * OnPressB, then look at the callbacks that ran and at whether the box is still the top or visible
 * dialog.
 */
using Tessel;
using Tessel.Animation;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.UI;

namespace Varnok.Client.Tests.Screens;

public sealed class MessageBoxTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the engine exists by the time the next line
    /// creates a scene object.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly Gui _gui = new SceneObject("Gui").Add<Gui>();

    public MessageBoxTests()
    {
        ContainerHolder.Container.RegisterInstance(_gui);
        Register(GenericMessageBoxDef.DefaultPrefabName);
    }

    public void Dispose() => _engine.Dispose();

    [FreshFact]
    public void TheOverrideReplacesOnlyTheDefaultTemplate()
    {
        Register("Fancy");
        GenericMessageBoxScreen.DefaultPrefabOverride = "Fancy";

        // A definition that names no prefab gets the override. One that does name a prefab is not
        // redirected, and as that name has no template here, both the Gui and the message box log
        // an error.
        Assert.Equal("Fancy", GenericMessageBoxScreen.Show(new GenericMessageBoxDef())!.Name);
        Assert.Null(GenericMessageBoxScreen.Show(new GenericMessageBoxDef { Prefab = "GenericMessageboxScreen" }));
        _engine.ExpectError("Cannot find screen GenericMessageboxScreen");
        _engine.ExpectError("Screen is null!!!");
    }

    [FreshFact]
    public void APressRunsItsOwnActionEvenIfTheBoxIsReusedAtOnce()
    {
        var steps = new List<string>();
        var box = GenericMessageBoxScreen.Show(new GenericMessageBoxDef { ButtonAAction = () => steps.Add("first") })!;
        box.OnHide += _ => steps.Add("hidden");
        // Opening the next box from inside the close event reuses the same instance and gives it a
        // new action for A. The press must have picked up its own action before that, so "first"
        // runs, and only after the box was hidden and closed.
        box.OnClose += () =>
        {
            steps.Add("closed");
            Assert.Same(box, GenericMessageBoxScreen.Show("Next", "", buttonAAction: () => steps.Add("second")));
        };

        box.OnPressA();

        Assert.Equal(["hidden", "closed", "first"], steps);
    }

    [FreshFact]
    public void AnErrorBoxStaysUpUntilItsFlagIsTurnedRound()
    {
        var presses = 0;
        var box = GenericMessageBoxScreen.ShowError("Oh", "No", buttonBAction: () => presses++)!;
        // Auto-hide is off and turns on by itself after one second. With the time scale at 0 this
        // works only if the delay counts unscaled time.
        box.SetAutoHide(false, delayToInvert: 1);
        Time.Scale = 0;

        // At 0.9 seconds the box still refuses to go, even for Close, but the action of button B
        // runs all the same.
        _engine.RunFor(0.9);
        box.OnPressA();
        box.OnPressB();
        box.Close();
        Assert.Equal(1, presses);
        Assert.Same(box, _gui.TopDialog);

        // Now 1.1 seconds have passed, the flag has turned and Close takes effect.
        _engine.RunFor(0.2);
        box.Close();
        Assert.True(box.IsDestroyed);
    }

    [FreshFact]
    public void AnOpeningClipCanKeepEvenAnUnfilledBoxUpWhileItPlays()
    {
        Register("Slow", box => box.SceneObject.Add<ClipPlayer>(player =>
        {
            player.PlaysAutomatically = true;
            player.Clips.Add(new Clip("Open") { DurationSeconds = 1 }.Event(0.5f, box.OnAnimEventBlockAutoHide));
        }));
        var box = GenericMessageBoxScreen.Show("Slow")!;

        // No frame has run since Show, so the clip has not reached its event at 0.5, yet the press
        // already leaves the box up. After 1.1 seconds the one-second clip is over and the same
        // press hides it.
        box.OnPressA();
        Assert.True(_gui.AnyVisibleDialog);

        _engine.RunFor(1.1);
        box.OnPressA();
        Assert.False(_gui.AnyVisibleDialog);
    }

    /// <summary>
    /// Closing an unclosable box while the game runs makes the engine quit with exit code 1. When
    /// the engine is disposed first, the box goes down with it and the code stays 0.
    /// </summary>
    [FreshTheory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void DestroyingAnUnclosableBoxIsAFailureUnlessTheWindowIsClosing(bool isDestroyedFirst, int exitCode)
    {
        var engine = Engine.Current;
        var box = GenericMessageBoxScreen.Show(new GenericMessageBoxDef { CantClose = true })!;

        if (isDestroyedFirst)
            _gui.Close(box.SceneObject);
        Assert.Equal(isDestroyedFirst, engine.IsQuitting);
        engine.Dispose();

        Assert.Equal(exitCode, engine.ExitCode);
    }

    private static void Register(string name, Action<GenericMessageBoxScreen>? decorate = null) =>
        Resources.RegisterTemplate(Gui.PathOf(name), parent =>
        {
            var root = UiRect.Create(name, parent);
            var (labelA, labelB) = (root.AddChild<Label>("A"), root.AddChild<Label>("B"));
            var view = root.SceneObject.Add<GenericMessageBoxView>();
            view.WireTexts(root.AddChild<Label>("Caption"), root.AddChild<Label>("Description"));
            view.WireButtonA(labelA.SceneObject, labelA);
            view.WireButtonB(labelB.SceneObject, labelB);
            // The parameter type of decorate makes this add the GenericMessageBoxScreen. It comes
            // last, when the view already has its texts and buttons wired.
            root.SceneObject.Add(decorate);
            return root.SceneObject;
        });
}
