namespace VarnokLib.UI;

/// <summary>A screen that wants to hear of being shown, hidden and closed.</summary>
public interface IScreen
{
    void OnScreenEvent(ScreenEvent screenEvent);
}
