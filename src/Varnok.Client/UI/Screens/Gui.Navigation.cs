using Tessel.Scenes;
using UI.Sources;

namespace VarnokLib.UI;

// The back-navigation stack, whose last record is the current screen.
public sealed partial class Gui
{
    private readonly List<string> _semiBattleScreens =
        ["PvpOpponentsScreen", "FixtureListScreen", "RegistrationScreen", "Matchmaking2", "MapScreen"];

    /// <summary>Lets a game announce its back button to the screens. The manager itself never does.</summary>
    public Action BackButtonPressed { get; set; } = delegate { };

    /// <summary>The templates from which there is no going back.</summary>
    public List<string> RootScreens => _rootScreens;

    /// <summary>The templates that <see cref="ClearSemiBattleScreenIfExists"/> takes off the stack.</summary>
    public List<string> SemiBattleScreens => _semiBattleScreens;

    /// <summary>Keeps screens of a class off the stack.</summary>
    public void Ignore(Type screenClass) => _dontStack.Add(screenClass);

    public void GoBack() => PopStack();

    /// <summary>The template that <see cref="GoBack"/> would show, or the empty text.</summary>
    public string GetPreviousScreen() => _stack is [.., var previous, _] ? previous.Name : "";

    public void ClearStack() => _stack.Clear();

    public void ClearSemiBattleScreenIfExists()
    {
        _stack.RemoveAll(record => _semiBattleScreens.Contains(record.Name));
        DropRepeatedTop();
    }

    private void AddToStack(GuiScreenData record)
    {
        if (!record.Type.Stackable || record.Screen is null || _dontStack.Contains(record.Screen.GetType()))
            return;

        if (_rootScreens.Contains(record.Name))
            _stack.Clear();
        _stack.Add(record);
        DropRepeatedTop();
    }

    private void PopStack()
    {
        if (_stack is not [.., var previous, var top])
            return;

        if (top.Screen.OrNull() is IBackButtonOverride screen)
        {
            screen.OnBackButtonPressed();
            return;
        }

        _stack.RemoveAt(_stack.Count - 1);
        Show(previous.Name, previous.ScreenClass, previous.Type);
    }

    private void DropRepeatedTop()
    {
        if (_stack is [.., var previous, var top] && previous.Name == top.Name)
            _stack.RemoveAt(_stack.Count - 1);
    }
}
