/*
 * Read-only lookups over the shared record list, which hold only as long as SortScreens runs after
 * each change to it.
 */
using Tessel.Scenes;

namespace VarnokLib.UI;

// Finding screens. The records are in drawing order, so the last match is the topmost.
public sealed partial class Gui
{
    /// <summary>
    /// An active InBattleScreen (order 300) wins over an active Screen (order 200) whichever was
    /// shown later, unless the lower one is focused, since focus ranks first.
    /// </summary>
    public Component? TopScreen => _screens.FindLast(static record => record.Type.IsMain && record.IsActive)?.Screen;

    public Component? TopDialog => TopDialogRecord?.Screen;

    public Component? TopOverlay => TopScreenOfType(GuiScreenType.Overlay);

    public bool IsLoading => TopRecord(GuiScreenType.Loading) is not null;

    public bool AnyVisibleDialog => TopRecord(GuiScreenType.Dialog) is not null;

    /// <summary>
    /// Asks for activity in the hierarchy, so a dialog under an inactive parent is passed over here
    /// though AnyVisibleDialog still counts it.
    /// </summary>
    private GuiScreenData? TopDialogRecord => _screens.FindLast(static record =>
        record.Type == GuiScreenType.Dialog && record.ScreenObject.IsActiveInHierarchy);

    public Component? TopScreenOfType(GuiScreenType type) => TopRecord(type)?.Screen;

    public T? Get<T>() where T : Component => Get<T>(typeof(T).Name);

    /// <summary>
    /// Searches from the bottom and accepts hidden instances; Exists comes first so that a
    /// destroyed object is not searched for its component.
    /// </summary>
    public T? Get<T>(string templateName) where T : Component =>
        _screens.Find(record => record.Exists && record.Name == templateName)?.ScreenObject.Get<T>();

    public bool IsScreenActive<T>() where T : Component => Get<T>() is { SceneObject.IsActive: true };

    private GuiScreenData? TopRecord(GuiScreenType type) =>
        _screens.FindLast(record => record.Type == type && record.IsActive);
}
