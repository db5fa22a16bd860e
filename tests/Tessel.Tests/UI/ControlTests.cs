/*
 * Checks buttons, toggles, sliders and scrolling lists by moving a simulated pointer over them and
 * stepping the engine. Two helpers build the common pieces: AddButton makes buttons that all add
 * to one click counter, and AddList fills a scroll view with twenty of them. Look records the
 * states a control shows, in order, so a test can compare the whole history and catch repeated or
 * skipped states.
 */
using System.Numerics;
using Tessel.Scenes;
using Tessel.UI;
using static Tessel.UI.ControlState;

namespace Tessel.Tests.UI;

public class ControlTests : CanvasTest
{
    private int _clickCount;

    [Fact]
    public void AButtonShowsItsStatesAndIsNotClickedByAReleaseElsewhere()
    {
        var button = AddButton(Root).Sized(100, 100);
        var look = button.SceneObject.Add<Look>();
        // Lets the button show Normal before the pointer arrives. The drag then adds Hovered,
        // Pressed and, on leaving, Normal; the click adds the last three.
        Game.Step();

        Game.Drag(Game.PointOn(button), Vector2.Zero);
        Assert.Equal(0, _clickCount);
        Game.Click(button);

        Assert.Equal(1, _clickCount);
        Assert.Equal([Normal, Hovered, Pressed, Normal, Hovered, Pressed, Hovered], look.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALockedButtonLooksItAndSwallowsTheClick(bool isLockedByGroup)
    {
        // The button lies inside another that counts into the same field, so a count of 0 also
        // shows that the click did not fall through to the outer one.
        var button = AddButton(AddButton(Root));
        var look = button.SceneObject.Add<Look>();
        // Exactly one of the two locks in each case: the group when the flag is true, the button
        // itself when it is false.
        button.IsInteractable = isLockedByGroup;
        button.SceneObject.Add<CanvasGroup>().IsInteractable = !isLockedByGroup;

        Game.Click(button);

        Assert.Equal(0, _clickCount);
        Assert.Equal([Disabled], look.Shown);
    }

    [Fact]
    public void AButtonShowsAGroupAboveItLockingAndUnlockingItLater()
    {
        var panel = Root.AddRect("Panel");
        var group = panel.SceneObject.Add<CanvasGroup>();
        var look = AddButton(panel).SceneObject.Add<Look>();
        Game.Step();

        group.IsInteractable = false;
        Game.Step();
        group.IsInteractable = true;
        Game.Step();

        Assert.Equal([Normal, Disabled, Normal], look.Shown);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAlsoAmongCopies()
    {
        var row = Root.AddRect("Tabs").AsRow();
        var group = row.SceneObject.Add<ToggleGroup>();
        var first = row.AddChild<HitArea>("Tab").SceneObject.Add<Toggle>(toggle => toggle.Group = group);
        first.Mark = first.AddRect("Mark").SceneObject;
        // The copy must point to its own mark but stay in the same group, or the marks checked
        // below would not differ.
        var second = first.SceneObject.Copy(row).Require<Toggle>();
        List<bool> changes = [];
        second.ValueChanged += changes.Add;

        Game.Click(second);
        // A second click on the toggle that is on leaves it on and raises no event, as a group
        // keeps one on.
        Game.Click(second);
        Assert.Equal((false, true), (first.Mark.IsActive, second.Mark!.IsActive));

        Game.Click(first);
        Assert.True(first.IsOn);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void ASliderFollowsThePointerInStepsAndWithinItsRange()
    {
        var slider = Root.AddChild<HitArea>("Slider").AtLeft(100, 200).Tall(40).SceneObject.Add<Slider>();
        slider.Bar = slider.AddRect("Bar");
        slider.Handle = slider.AddRect("Handle").Sized(20, 20);
        (slider.Maximum, slider.HasWholeSteps) = (8, true);
        List<float> values = [];
        slider.ValueChanged += values.Add;

        // The track runs from x 100 to 300, so 155 is 0.275 of 8, or 2.2, which rounds to 2. That
        // puts the bar at 50 of 200 units and the handle at 100 + 50.
        Game.Press(new Vector2(155, 480));
        Assert.Equal((50, 150), (slider.Bar.Width, slider.Handle.Position.X));
        Game.MoveTo(new Vector2(530, 0));
        Game.Release();
        // Lowering the maximum pulls the value from 8 to 5 and reports it; the drag after the lock
        // adds nothing.
        slider.Maximum = 5;
        slider.IsInteractable = false;
        Game.Drag(new Vector2(110, 480), new Vector2(200, 480));

        Assert.Equal([2, 8, 5], values);
    }

    [Fact]
    public void DraggingAListByAButtonScrollsAndGlidesInsteadOfClicking()
    {
        var list = AddList();
        var row = list.Content.Children[3].SceneObject.Require<Button>();
        Game.Click(row);

        Game.Press(row);
        // Once the list follows the pointer, the row gives up its press, so the release does not
        // click. The count stays at the 1 from the plain click.
        Game.GlideTo(Game.PointerPosition - new Vector2(0, 200));
        Assert.Equal(200, list.Distance, 0.01);
        Assert.NotEqual(Pressed, row.State);
        Game.Release();
        Game.RunFor(3);

        Assert.Equal(1, _clickCount);
        Assert.InRange(list.Distance, 300, list.MaxDistance);
    }

    [Fact]
    public void AListPulledPastItsEndSpringsBackAndComesToRest()
    {
        var list = AddList();
        Game.Drag(new Vector2(270, 100), new Vector2(270, 300));
        // The pointer moved 200 units but the list follows by at most 100, as it resists being
        // pulled past its end.
        Assert.InRange(list.Distance, -100, -10);

        Game.RunFor(2);
        // Attached only after the time allowed for settling, so any later movement fails the test.
        list.Scrolled += _ => Assert.Fail("Still moving.");
        Game.Step(5);

        Assert.Equal(0, list.Distance, 0.01);
    }

    [Fact]
    public void TheWheelScrollsUpToTheEndAndAShorterListComesBackIntoView()
    {
        var list = AddList();
        List<float> reported = [];
        list.Scrolled += reported.Add;

        Game.Scroll(Game.PointOn(list), -1);
        Game.Scroll(Game.PointOn(list), -100);
        // One notch is 64 units. The end is at 1600: 20 rows of 100 less the 400 in view.
        Assert.Equal([64, 1600], reported);

        // Leaves two rows, 200 units in a view of 400, so there is nothing to scroll and the list
        // must return to 0.
        foreach (var row in list.Content.Children[2..])
            row.Inactive();
        Game.RunFor(1);
        Assert.Equal(0, list.Distance, 0.01);
    }

    private Button AddButton(Component parent) => parent.AddChild<HitArea>("Button").AsButton(() => _clickCount++);

    private ScrollView AddList()
    {
        var list = Root.AddScrollView("List").AtTop(0, 400);
        for (var i = 0; i < 20; i++)
            AddButton(list.Content).Sized(100, 100);
        return list;
    }

    private sealed class Look : Component, IControlLook
    {
        public List<ControlState> Shown { get; } = [];

        public void Show(ControlState state) => Shown.Add(state);
    }
}
