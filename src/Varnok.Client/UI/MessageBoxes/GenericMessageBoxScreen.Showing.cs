using Tessel;
using TesselDI;

namespace VarnokLib.UI;

// The ways to show a box. Each returns null, and logs an error, when the template is missing.
public partial class GenericMessageBoxScreen
{
    /// <summary>The template that takes the place of the default one, if not empty.</summary>
    public static string DefaultPrefabOverride { get; set; } = "";

    /// <summary>The template of the box that has a line for the player's id.</summary>
    public static string DefaultPrefabPlayerIdOverride { get; set; } = "";

    public static string GetPrefabName(string template) =>
        template == GenericMessageBoxDef.DefaultPrefabName && !string.IsNullOrEmpty(DefaultPrefabOverride)
            ? DefaultPrefabOverride
            : template;

    public static GenericMessageBoxScreen? Show(GenericMessageBoxDef def)
    {
        var box = ShowFilledIn(def);
        box?.IsAutoHide = def.AutoHide;
        return box;
    }

    /// <summary>Shows a box from loose values. Whether a press hides it stays as the instance has it.</summary>
    public static GenericMessageBoxScreen? Show(
        string caption,
        string? description,
        string icon = "",
        string buttonALabel = "",
        string buttonBLabel = "",
        Action? buttonAAction = null,
        Action? buttonBAction = null,
        Action? tapAnywhereAction = null,
        string template = GenericMessageBoxDef.DefaultPrefabName,
        bool showIdentity = false,
        bool cantClose = false) =>
        ShowFilledIn(new GenericMessageBoxDef
        {
            Caption = caption,
            Description = description,
            Icon = icon,
            ButtonALabel = buttonALabel,
            ButtonBLabel = buttonBLabel,
            ButtonAAction = buttonAAction,
            ButtonBAction = buttonBAction,
            TapAnywhereAction = tapAnywhereAction,
            Prefab = template,
            ShowIdentity = showIdentity,
            CantClose = cantClose,
        });

    /// <summary>Shows a box that stays up when it is pressed.</summary>
    public static GenericMessageBoxScreen? ShowError(
        string caption,
        string? description,
        string icon = "",
        string buttonALabel = "",
        string buttonBLabel = "",
        Action? buttonAAction = null,
        Action? buttonBAction = null,
        Action? tapAnywhereAction = null,
        string template = GenericMessageBoxDef.DefaultPrefabName)
    {
        var box = Show(
            caption, description, icon, buttonALabel, buttonBLabel, buttonAAction, buttonBAction, tapAnywhereAction,
            template);
        box?.IsAutoHide = false;
        return box;
    }

    /// <summary>Shows a template as it is, without filling anything in.</summary>
    public static GenericMessageBoxScreen? Show(string template)
    {
        var gui = ContainerHolder.Container.Resolve<Gui>();
        var box = gui?.Show<GenericMessageBoxScreen>(GetPrefabName(template), GuiScreenType.Dialog);

        // Even a box that is never filled in needs the manager to hide itself.
        box?.Gui = gui!;
        return box;
    }

    private static GenericMessageBoxScreen? ShowFilledIn(GenericMessageBoxDef def)
    {
        var box = Show(def.Prefab);
        if (box is null)
            Log.Error("Screen is null!!!");
        box?.Setup(def);
        return box;
    }
}
