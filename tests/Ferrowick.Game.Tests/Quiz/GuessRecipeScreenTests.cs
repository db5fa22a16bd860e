/*
 * Calls the quiz screen's display methods directly, with no run behind them, and checks the
 * hearts, the streak label and the item amounts. Table supplies a screen that has already been
 * dealt.
 */
using Ferrowick.Game.Art;
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;

namespace Ferrowick.Game.Tests.Quiz;

public sealed class GuessRecipeScreenTests : IDisposable
{
    private readonly Table _table = new();

    public void Dispose() => _table.Dispose();

    [FreshFact]
    public void HeartsAreAddedAsNeededAndHiddenWhenLost()
    {
        var hearts = _table.Stage.Find<Transform>("Hearts");
        // Goes up and then down, so the same hearts must first be created and then be hidden
        // rather than removed, which leaves five children at the end.
        foreach (var health in new[] { 0, 5, 2 })
        {
            _table.Screen.SetHealth(health);
            Assert.Equal(health, hearts.Children.Count(heart => heart.SceneObject.IsActive));
        }

        Assert.Equal(5, hearts.Children.Count());
    }

    [FreshFact]
    public void TheStreakLeapsOnceAtEachLevelAndComesBackAfterAMistake()
    {
        var (screen, label) = (_table.Screen, _table.Stage.Find<Label>("Streak"));
        Assert.False(label.Enabled);

        screen.SetStreak(1);
        screen.SetStreak(1);
        _table.Engine.Step();
        // One frame after the level changes the label is about twice its size; a second later only
        // the small beat up to 1.11 remains.
        Assert.InRange(label.Transform.LocalScale.X, 2, 2.2f);
        _table.Engine.RunFor(1);
        Assert.InRange(label.Transform.LocalScale.X, 1, 1.11f);

        screen.SetStreak(0);
        Assert.False(label.Enabled);
        screen.SetStreak(1);
        Assert.Equal((true, "Streak ×2"), (label.Enabled, label.Text));
    }

    [FreshFact]
    public void AnAmountShowsFromTwoOn()
    {
        var count = _table.Stage.Find<Label>("Result/Item/Amount");

        _table.Screen.SetGuessedItem(IconLibrary.Shipped.Items["stick"], 4, "stick");
        Assert.Equal((true, "4"), (count.Enabled, count.Text));
        _table.Screen.SetGuessedItem(IconLibrary.Shipped.Items["anvil"], 1, "anvil");
        Assert.False(count.Enabled);
        // C was dealt two, D one, and cell 0 is empty, so only C shows a number.
        Assert.Equal(
            [true, false, false], "CD0".Select(name => _table[name].SceneObject.GetInChildren<Label>()!.Enabled));
    }
}
