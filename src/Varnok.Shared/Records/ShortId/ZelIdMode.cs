namespace S;

/// <summary>How the characters of a <see cref="ZelId"/> are chosen.</summary>
public enum ZelIdMode
{
    /// <summary>Plain base 36.</summary>
    Default = 0,

    /// <summary>Base 36 with a fixed offset for each position, so that small numbers do not look small.</summary>
    Mixed = 1,
}
