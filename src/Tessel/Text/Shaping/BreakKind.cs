namespace Tessel.Text;

/// <summary>How willingly a line may end at some place, from never to always.</summary>
internal enum BreakKind : byte
{
    /// <summary>Inside a cluster, before a space, or between Thai letters that cannot be parted.</summary>
    Never,

    /// <summary>Inside a word: only when the word is wider than a line.</summary>
    LastResort,

    /// <summary>Between two characters of a Japanese phrase: only when no phrase ends on the line.</summary>
    WithinPhrase,

    /// <summary>
    /// Between a Japanese word and the inflection or ending that makes one phrase of it, where a dictionary ends a
    /// phrase: before a place inside a word, when no phrase ends on the line.
    /// </summary>
    BetweenWords,

    /// <summary>
    /// A second choice, taken where a surer place would leave the line half empty: between two Thai syllables that may
    /// belong to one word, where no dictionary knows the words.
    /// </summary>
    Likely,

    Allowed,

    Required,
}
