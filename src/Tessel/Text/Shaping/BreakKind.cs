namespace Tessel.Text;

/// <summary>How willingly a line may end at some place, from never to always.</summary>
internal enum BreakKind : byte
{
    /// <summary>Inside a cluster, before a space, or between Thai letters that cannot be parted.</summary>
    Never,

    /// <summary>Inside a word: only when the word is wider than a line.</summary>
    LastResort,

    /// <summary>Between two Thai syllables, which may or may not belong to one word.</summary>
    Likely,

    Allowed,

    Required,
}
