namespace Ferrowick.Game.Audio;

/// <summary>Which click a button makes.</summary>
public enum ButtonType
{
    GenericButton = 0,
    CraftButton = 1,
}
