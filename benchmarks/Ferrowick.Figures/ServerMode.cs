namespace Ferrowick.Figures;

/// <summary>Where the game that is measured finds its server.</summary>
internal enum ServerMode
{
    /// <summary>Nowhere: it keeps its state only on the disk.</summary>
    Local,

    /// <summary>In its own process.</summary>
    Embedded,
}
