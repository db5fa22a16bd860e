namespace VarnokLib.UI;

/// <summary>Describes a message box. Its texts are shown exactly as they are given.</summary>
public sealed class GenericMessageBoxDef
{
    public const string DefaultPrefabName = "GenericMessageBoxScreen";

    public string Caption { get; set; } = "";

    public string? Description { get; set; } = "";

    /// <summary>The name of one of the view's sprites; any other name shows no icon.</summary>
    public string Icon { get; set; } = "";

    /// <summary>Empty for a box without this button.</summary>
    public string ButtonALabel { get; set; } = "";

    /// <summary>Empty for a box without this button.</summary>
    public string ButtonBLabel { get; set; } = "";

    public Action? ButtonAAction { get; set; } = delegate { };

    public Action? ButtonBAction { get; set; } = delegate { };

    /// <summary>Runs on a press anywhere but on the buttons. Without it such a press does nothing.</summary>
    public Action? TapAnywhereAction { get; set; }

    /// <summary>The name of the screen template.</summary>
    public string Prefab { get; set; } = DefaultPrefabName;

    /// <summary>Whether a press hides the box before its action runs.</summary>
    public bool AutoHide { get; set; } = true;

    /// <summary>Whether to show the player's id, for quoting to support.</summary>
    public bool ShowIdentity { get; set; }

    /// <summary>Whether the game must not go on without the box: destroying it quits the application.</summary>
    public bool CantClose { get; set; }
}
