namespace Tessel.Text;

/// <summary>What shaping found out about one UTF-16 unit of a text. Lengths are in ems of the label's size.</summary>
internal struct Cell
{
    /// <summary>The width of the cluster that starts here; zero inside a cluster.</summary>
    public float Advance;

    /// <summary>The character's size, as markup has set it.</summary>
    public float Scale;

    /// <summary>The height this character asks of its line.</summary>
    public float LineHeight;

    public bool StartsCluster;

    public BreakKind BreakBefore;

    /// <summary>A space or line end, which may hang over the edge.</summary>
    public bool IsBlank;

    public bool IsRightToLeft;
}
