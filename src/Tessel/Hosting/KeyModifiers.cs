namespace Tessel.Hosting;

/// <summary>The modifier keys held while another key was pressed.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The key of shortcuts: Control, or Command on a Mac.</summary>
    Control = 2,
    Alt = 4,
}
