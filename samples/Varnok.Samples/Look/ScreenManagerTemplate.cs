/*
 * Registers templates that are built in code under the paths where the framework looks them up.
 * One makes the Gui singleton with its canvas settings; the other two names share BuildMessageBox.
 * Register must run before any of them is asked for.
 */
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.PremiumShop;
using VarnokLib.UI;

namespace Varnok.Samples.Look;

/// <summary>Builds the screen manager and the message box that the framework expects to find.</summary>
internal static class ScreenManagerTemplate
{
    public static void Register()
    {
        Resources.RegisterPlainTemplate(Singletons.PathOf<Gui>(), root => root.Add<Gui>(gui =>
        {
            gui.ForceCreateCanvas = true;
            gui.OptionalCanvasSetup =
                new() { ScreenMatchMode = ScreenMatch.Fit, ReferenceResolution = Plain.ScreenSize };
        }));
        Resources.RegisterTemplate(Gui.PathOf(GenericMessageBoxDef.DefaultPrefabName), BuildMessageBox);
        Resources.RegisterTemplate(Gui.PathOf(Purchaser.ProcessingPaymentPrefab), BuildMessageBox);
    }

    private static SceneObject BuildMessageBox(Transform? parent)
    {
        var root = UiRect.Create("Message box", parent).SceneObject;
        // The box comes before the buttons, because their click handlers are its methods. It takes
        // the presses, while the view holds the texts and buttons to fill in.
        var box = root.Add<GenericMessageBoxScreen>();
        var card = box.AddCard("Card").Wide(420).AsColumn(Plain.Margin, padding: 24).FitHeight();
        var view = root.Add<GenericMessageBoxView>();
        view.WireTexts(
            card.AddText("Caption", "", Plain.TitleSize, weight: FontWeight.Bold), card.AddText("Description", ""));

        var buttonA = card.AddButton("A", Plain.Accent, box.OnPressA).Tall(Plain.ControlHeight).SceneObject;
        var buttonB = card.AddButton("B", Plain.Quiet, box.OnPressB).Tall(Plain.ControlHeight).SceneObject;
        // The label found here is the caption that AddButton creates as a child, so the search
        // cannot come back empty.
        view.WireButtonA(buttonA, buttonA.GetInChildren<Label>()!);
        view.WireButtonB(buttonB, buttonB.GetInChildren<Label>()!);
        return root;
    }
}
