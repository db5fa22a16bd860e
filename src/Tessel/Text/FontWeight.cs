namespace Tessel.Text;

/// <summary>The two weights that text comes in.</summary>
public enum FontWeight
{
    /// <summary>For running text, names and hints.</summary>
    Regular,

    /// <summary>For titles, buttons and numbers.</summary>
    Bold,
}
