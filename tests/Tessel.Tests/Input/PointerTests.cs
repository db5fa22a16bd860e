/*
 * Checks how pointer events find their object and which listeners hear them, on a canvas 540 wide
 * whose centre is (270, 480). The tests build hit areas under Root, act through Game, and compare
 * the text of one shared list. Because all Listeners write their object's name and the event into
 * that list, the order across objects is tested as well. HitTest is also called directly where
 * only the choice of object matters.
 */
using System.Numerics;
using Tessel.Hosting;
using Tessel.Input;
using Tessel.Scenes;
using Tessel.Tests.UI;
using Tessel.UI;

namespace Tessel.Tests.Input;

public class PointerTests : CanvasTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AnEventGoesToAllListenersOfTheNearestObjectAndNoFurther()
    {
        var outer = AddListener(Root, "outer");
        var button = outer.AddRect("Button").Sized(100, 100).AsButton(() => _heard.Add("first"));
        button.AsButton(() => _heard.Add("second"));
        button.AsButton(() => _heard.Add("disabled")).Enabled = false;

        // The face has no listener, so the click climbs to the button and reaches both enabled
        // handlers there. The outer object listens to everything but hears nothing, since the
        // search ends at the nearest object that listens.
        Game.Click(button.AddChild<HitArea>("Face"));

        AssertHeard("first, second");
    }

    [Fact]
    public void DragAndReleaseStayWithThePressedObjectWhileOthersAreEntered()
    {
        var a = AddListener(Root, "a").AtLeft(0, 100);
        var b = AddListener(Root, "b").AtRight(0, 100);

        Game.Press(a);
        Game.MoveTo(b);
        Game.Release();

        // The centres of the two areas lie at 50 and 490, hence the drag of 440. The object under
        // the pointer gets enter and drop, the pressed one keeps drag, release and end, and no
        // click follows a drag.
        AssertHeard("a enter, a press, a start, a drag 440, a exit, b enter, a release, b drop, a end");
    }

    [Fact]
    public void ASlipOfAFewPixelsIsNoDrag()
    {
        var a = AddListener(Root, "a");

        // Four pixels each way is a distance of about 5.7, which still counts as a click.
        Game.Drag(Game.PointOn(a), Game.PointOn(a) + new Vector2(4, 4));

        AssertHeard("a enter, a press, a release, a click");
    }

    [Fact]
    public void ClicksWithinOneFrameCountButCannotPassWhatTheFirstOpened()
    {
        Root.AddChild<HitArea>("Open").AsButton(() =>
        {
            _heard.Add("opened");
            Root.AddChild<HitArea>("Dimmer");
        });

        // Both clicks are queued before the frame runs. The first puts the dimmer on top, so the
        // second must be tested against the changed scene and lands there, not on the button
        // again.
        for (var i = 0; i < 2; i++)
        {
            Game.Host.Send(new HostEvent(HostEventKind.PointerPressed) { Position = new Vector2(50) });
            Game.Host.Send(new HostEvent(HostEventKind.PointerReleased) { Position = new Vector2(50) });
        }

        Game.Step();
        AssertHeard("opened");
        // A press and its release within one frame still count as a press, although nothing is
        // held at the end.
        Assert.True(Pointer.WasPressed && !Pointer.IsHeld);
    }

    [Theory]
    [InlineData("deactivated", "a cancel, a end, a exit")]
    [InlineData("destroyed", "")]
    [InlineData("unfocused", "a cancel, a end")]
    [InlineData("minimised", "a cancel, a end")]
    public void AnInterruptedPressIsCancelledAndNeverClicks(string interruption, string expected)
    {
        var a = AddListener(Root, "a");
        Game.Press(a);
        // Moving while pressed starts a drag, which is why the interruptions expect an end as well
        // as a cancel. What was heard up to here is cleared.
        Game.GlideTo(new Vector2(50));
        _heard.Clear();

        switch (interruption)
        {
            case "deactivated": a.Inactive(); break;
            case "destroyed": a.SceneObject.Destroy(); break;
            case "unfocused": Game.Send(new HostEvent(HostEventKind.FocusLost)); break;
            default: Game.Minimize(); Game.Restore(); break;
        }

        // The late release must add nothing, neither a release nor a click. A destroyed object
        // hears nothing at all, and only deactivation takes the hover away too.
        Game.Release();
        AssertHeard(expected);
    }

    [Fact]
    public void HoverFollowsWhatMovesUnderARestingPointerAndEndsWhenItLeavesTheWindow()
    {
        var a = AddListener(Root, "a").Sized(50, 50);
        Game.MoveTo(a);

        // The pointer itself sends nothing here, so the exit and the new enter must come from
        // testing its resting place again in later frames.
        a.Shifted(right: 100);
        Game.Step(2);
        a.Shifted(right: -100);
        Game.Step(2);
        Game.Send(new HostEvent(HostEventKind.PointerLeft));

        AssertHeard("a enter, a exit, a enter, a exit");
    }

    [Fact]
    public void HitsRespectOrderMasksGroupsAndRotation()
    {
        var back = Root.AddChild<HitArea>("Back");
        var window = Root.AddRect("Window").Sized(200, 200).Masked();
        var bar = window.AddChild<HitArea>("Bar").Sized(400, 20);
        Root.AddChild<HitArea>("Glass").BlocksPointer = false;
        Root.AddRect("Effects").IgnoringPointer().AddChild<HitArea>("Spark");
        bar.Transform.LocalAnglesDegrees = new Vector3(0, 0, 45);

        // The turned bar reaches 200 from the centre, so both diagonal points, at about 127 and
        // 156, lie on it. The mask ends 100 from the centre along each axis and cuts off the
        // second. The third point would be on the bar only if it were not turned. Glass and Spark
        // lie above but let the pointer through.
        Assert.Same(bar, Pointer.HitTest(new Vector2(270 + 90, 480 + 90)));
        Assert.Same(back, Pointer.HitTest(new Vector2(270 + 110, 480 + 110)));
        Assert.Same(back, Pointer.HitTest(new Vector2(270 + 90, 480)));

        // A scale of zero leaves the bar no area, so even its centre must miss.
        bar.Transform.LocalScale = Vector3.Zero;
        Assert.Same(back, Pointer.HitTest(new Vector2(270, 480)));
    }

    [Fact]
    public void AListenerThatThrowsKeepsNobodyElseFromHearing()
    {
        var button = Root.AddChild<HitArea>("Button").AsButton(() => throw new InvalidOperationException("broken"));
        button.AsButton(() => _heard.Add("second"));

        Game.Click(button);

        AssertHeard("second");
        Game.ExpectError("broken");
    }

    /// <summary>
    /// Hands the shared list to the new listener, which otherwise would write into a list of its
    /// own.
    /// </summary>
    private Listener AddListener(Component parent, string name) =>
        parent.AddChild<HitArea>(name).SceneObject.Add<Listener>(listener => listener.Heard = _heard);

    private void AssertHeard(string expected) => Assert.Equal(expected, string.Join(", ", _heard));

    private sealed class Listener
        : Component, IPressListener, IClickListener, IHoverListener, IDragListener, IDropListener
    {
        public List<string> Heard { get; set; } = [];

        public void OnPress(PointerEvent pointer) => Note("press");

        public void OnRelease(PointerEvent pointer) => Note("release");

        public void OnPressCancelled() => Note("cancel");

        public void OnClick(PointerEvent pointer) => Note("click");

        public void OnHoverEnter(PointerEvent pointer) => Note("enter");

        public void OnHoverExit(PointerEvent pointer) => Note("exit");

        public void OnDragStart(PointerEvent pointer) => Note("start");

        public void OnDrag(PointerEvent pointer) => Note($"drag {pointer.Delta.X}");

        public void OnDragEnd(PointerEvent pointer) => Note("end");

        public void OnDrop(PointerEvent pointer) => Note("drop");

        private void Note(string what) => Heard.Add($"{Name} {what}");
    }
}
