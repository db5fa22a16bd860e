using Ferrowick.Game.Art;
using Ferrowick.Game.Widgets;
using Tessel.Graphics;
using Tessel.UI;
using VarnokLib.UI;

namespace Ferrowick.Game.Theme;

/// <summary>The message boxes: one layout that grows with its text, with or without an emblem.</summary>
public static class MessageBoxTemplates
{
    /// <summary>The game's ordinary box.</summary>
    public const string Plain = "FWGenericMessageBoxScreen";

    /// <summary>The box for trouble with the server, which can show the player's id.</summary>
    public const string WithPlayerId = "FWGenericMessageBoxScreenPlayerId";

    /// <summary>The box that offers a life or a run for watching an ad.</summary>
    public const string AdOffer = "FWGenericMessageBoxScreenFailOrNoEnergy";

    // With an emblem, an icon, two lines of caption and both buttons, a box still fits above the banner.
    private const float TallestDescription = 300;

    internal static void Register()
    {
        Register(GenericMessageBoxDef.DefaultPrefabName, box => Build(box));
        Register(Plain, box => Build(box));
        Register(WithPlayerId, BuildWithPlayerId);
        Register(AdOffer, box => Build(box, Pictures.VideoAd));
    }

    private static void Register(string name, Action<GenericMessageBoxScreen> build) =>
        ScreenTemplates.RegisterDialog(build, name);

    private static void BuildWithPlayerId(GenericMessageBoxScreen box)
    {
        var identity = Build(box, Pictures.Warning).AddText("Identity", LabelStyle.Note).Tall(24).OnOneLine();
        box.WireIdentity(identity.SceneObject, identity);
    }

    private static BevelBox Build(GenericMessageBoxScreen box, Sprite? emblem = null)
    {
        var panel = box.AddDialogPanel();
        if (emblem is not null)
            AddEmblem(panel, emblem);

        var icon = panel.AddIcon("Icon", null).Sized(64, 64).Inactive();
        var caption = panel.AddText("Caption", LabelStyle.Heading);
        var description = panel.AddPassage("Description", LabelStyle.Body, TallestDescription);
        var buttonA = panel.AddBlankButton("ButtonA", ButtonStyle.Go, box.OnPressA);
        var buttonB = panel.AddBlankButton("ButtonB", ButtonStyle.Plain.Small, box.OnPressB).AsBackControl();

        // A lone button that puts the box away is its way out. One that retries or opens the store is not.
        buttonA.AsBackControl(when: () => box.IsAutoHide && !buttonB.SceneObject.IsActive);

        var view = box.SceneObject.Add<FWGenericMessageBoxView>();
        view.DescriptionArea = description.SceneObject;
        view.WireTexts(caption, description.Label);
        view.WireButtonA(buttonA.SceneObject, buttonA.Caption);
        view.WireButtonB(buttonB.SceneObject, buttonB.Caption);
        view.WireIcon(icon, Pictures.Warning, Pictures.Heart, Pictures.Energy);
        return panel;
    }

    /// <summary>A plaque that straddles the panel's top edge.</summary>
    private static void AddEmblem(BevelBox panel, Sprite picture)
    {
        var plaque = panel.AddRect("Emblem").Tall(14).AddBox("Plaque", Colors.Row, radius: 22).Wide(96).AtBottom(0, 96);
        plaque.OutlineColor = Colors.Panel;
        plaque.OutlineWidth = 6;
        plaque.AddIcon("Picture", picture).Sized(64, 64);
    }
}
