using Tessel;
using Tessel.Platform;
using Tessel.Scenes;

namespace VarnokLib.UI;

// The drawing order. From the bottom: screens by type and recency, the dimmer, the newest dialog, the newest tooltip.
public sealed partial class Gui
{
    /// <summary>Draws a screen above all others of the main canvas, showing it first if there is none.</summary>
    public void FocusScreen<T>() where T : Component
    {
        var screen = Get<T>() ?? Show<T>();
        _focusedScreen = screen is null ? null : _screens.Find(record => record.Screen == screen);
        SortScreens();
    }

    public void ResetFocusScreen(bool sort)
    {
        _focusedScreen = null;
        if (sort)
            SortScreens();
    }

    /// <summary>Puts every screen, and the dimmer, in its place.</summary>
    public void SortScreens()
    {
        try
        {
            _screens.Sort((a, b) => RankOf(a).CompareTo(RankOf(b)));

            // Before waking there is no dimmer yet, and while quitting the canvases may be gone already.
            if (IsAwake && !Application.IsQuitting)
                PlaceScreens();
        }
        catch (Exception exception)
        {
            Log.Error($"Unable to sort screens: {exception.Message} {exception.StackTrace}");
        }
    }

    private (bool IsFocused, int Order, int SerialNumber) RankOf(GuiScreenData record) =>
        (record == _focusedScreen, record.Type.Order, record.SerialNumber);

    private void PlaceScreens()
    {
        for (var i = 0; i < _screens.Count; i++)
        {
            if (_screens[i].IsActive)
                _screens[i].ScreenObject.Transform.SiblingIndex = i;
        }

        var dialogs = _screens.FindAll(static record => record.Type == GuiScreenType.Dialog && record.IsActive);
        if (dialogs.Count > 0)
        {
            foreach (var older in dialogs[..^1])
                older.ScreenObject.Transform.SetParent(Canvas.Transform);
            LiftAboveDimmer(TopDialogRecord);
            LiftAboveDimmer(TopRecord(GuiScreenType.Tooltip));
        }

        SetDimmed(dialogs.Count > 0);
    }

    /// <summary>Fades the dimmer in above all else on the main canvas, or out below it.</summary>
    internal void SetDimmed(bool isDimmed)
    {
        if (isDimmed)
            _popUpBackgroundInstance.Transform.MoveToLast();
        else
            _popUpBackgroundInstance.Transform.MoveToFirst();
        _popUpBackgroundInstance.SetActive(isDimmed);
    }

    private void LiftAboveDimmer(GuiScreenData? record)
    {
        record?.ScreenObject.Transform.SetParent(PopUpCanvas.Transform);
        record?.ScreenObject.Transform.MoveToLast();
    }
}
