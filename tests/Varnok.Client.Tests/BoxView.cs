/*
 * Lets tests open a message box without its real looks. RegisterTemplate puts a bare rectangle,
 * carrying this view and the real GenericMessageBoxScreen, behind the named GUI path; a test then
 * reads the stored texts and calls PressA.
 */
using Tessel.Scenes;
using Tessel.UI;
using VarnokLib.UI;

namespace Varnok.Client.Tests;

/// <summary>A message box's view that draws nothing and keeps what it was told.</summary>
internal sealed class BoxView : Component, IMessageBoxView
{
    public string? Caption { get; set; }
    public string? Description { get; set; }
    public string? Icon { get; set; }
    public string? ButtonA { get; set; }
    public string? ButtonB { get; set; }
    public bool CantClose { get; set; }

    public static void RegisterTemplate(string name) => Resources.RegisterTemplate(Gui.PathOf(name), parent =>
    {
        var root = UiRect.Create("Box", parent).SceneObject;
        root.Add<BoxView>();
        root.Add<GenericMessageBoxScreen>();
        return root;
    });

    /// <summary>
    /// Goes straight to the screen's handler, so no pointer input is needed.
    /// </summary>
    public void PressA() => SceneObject.Require<GenericMessageBoxScreen>().OnPressA();

    public void UpdateView() { }

    public void ShowDescription(bool show) { }
}
