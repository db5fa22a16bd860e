using System.Globalization;
using Ferrowick.Game.Quiz;
using Ferrowick.Game.Quiz.Crafting;
using Ferrowick.Game.Tests.Recipes;
using Tessel.Testing;

namespace Ferrowick.Game.Tests.Quiz;

/// <summary>The quiz screen without a run, dealt nine of A, seven of B, two of C and one each of D to J.</summary>
internal sealed class Table : IDisposable
{
    private Dictionary<char, InventoryItemSlotView> _stacks = [];

    public Table()
    {
        Screen = Stage.Show<GuessRecipeScreen>();
        Screen.modeSettings = new QuizModeSettings();
        Deal();
    }

    public ScreenStage Stage { get; } = new();

    public TestEngine Engine => Stage.Engine;

    public GuessRecipeScreen Screen { get; }

    public IEnumerable<InventoryItemSlotView> Views => Screen.GuessSlots.Concat(Screen.SuggestedSlots);

    /// <summary>The nine cells, as in "A4 . . . . . . . B1".</summary>
    public string Grid => string.Join(' ', Screen.GuessSlots.Select(Describe));

    /// <summary>A cell by its digit, or a suggested view by the letter that it was dealt.</summary>
    public InventoryItemSlotView this[char name] => char.IsDigit(name) ? Screen.GuessSlots[name - '0'] : _stacks[name];

    public static string Describe(InventoryItemSlotView view) =>
        view.IsEmpty ? "." : $"{view.CurrentItem}{view.CurrentAmount}";

    public void Deal()
    {
        Screen.CleanUp();
        Screen.SetupSlots(
        [
            .. "ABCDEFGHIJ".Select(letter =>
                new InventorySlot(Cookbook.Item(letter), letter switch { 'A' => 9, 'B' => 7, 'C' => 2, _ => 1 })),
        ]);
        _stacks = Screen.SuggestedSlots.ToDictionary(view => view.CurrentItem!.ItemId[0]);
    }

    /// <summary>Plays gestures: "A" taps, "A:1.25" holds, "0>1>2" drags and ":1.2" waits.</summary>
    public void Play(string gestures)
    {
        foreach (var gesture in gestures.Split(' '))
        {
            switch (gesture)
            {
                case [':', .. var seconds]:
                    Engine.RunFor(Parse(seconds));
                    break;
                case [var view, ':', .. var seconds]:
                    Engine.Hold(this[view], Parse(seconds));
                    break;
                default:
                    Engine.Drag(this[gesture[0]], [.. gesture.Split('>').Skip(1).Select(name => this[name[0]])]);
                    break;
            }
        }

        static double Parse(string seconds) => double.Parse(seconds, CultureInfo.InvariantCulture);
    }

    public void Dispose() => Stage.Dispose();
}
