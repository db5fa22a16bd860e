using System.Globalization;
using Icu;

namespace Tessel.Text;

/// <summary>
/// The system's ICU, for the scripts that rules alone cannot break well: Thai by its dictionary, and Japanese between
/// phrases. Without ICU the built-in rules stand for these too, as they do for every other script.
/// </summary>
internal static class IcuLineBreaks
{
    /// <summary>Whether ICU could be started, which is first asked when a text needs it.</summary>
    public static bool IsAvailable => Started.IsAvailable;

    [ThreadStatic]
    private static Dictionary<string, BreakIterator>? _iterators;

    /// <summary>Whether ICU is there to break this text, so that the rules need not guess at its words.</summary>
    /// <remarks>
    /// Only the texts that need it pay for a string and ICU's own allocations: numbers and the scripts with spaces,
    /// which a running game changes most often, cost nothing more than before. Until such a text comes, ICU and its
    /// dictionaries are not even loaded.
    /// </remarks>
    public static bool Judges(ReadOnlySpan<char> text, string locale) => NeedsDictionary(text, locale) && IsAvailable;

    /// <summary>
    /// Lets ICU decide at the start of every cluster but the first. Where it sees no break but the rules allow one, as
    /// between two Japanese characters inside a phrase, a line ends there only when no phrase ends on it, and
    /// preferably between two of the phrase's words.
    /// </summary>
    /// <param name="marksThaiWords">
    /// Whether the writer has marked the Thai words, which then stay as marked: the dictionary parts loanwords that a
    /// reader would keep whole.
    /// </param>
    public static void Mark(ReadOnlySpan<char> text, Span<Cell> cells, string locale, bool marksThaiWords)
    {
        var iterator = IteratorFor(text, locale);
        iterator.SetText(new string(text));
        var boundary = iterator.MoveFirst();
        for (var index = 0; index < text.Length; index += StringInfo.GetNextTextElementLength(text[index..]))
        {
            while (boundary != BreakIterator.DONE && boundary < index)
                boundary = iterator.MoveNext();
            if (index == 0 || marksThaiWords && Scripts.IsThai(text[index - 1]) && Scripts.IsThai(text[index]))
                continue;

            // Text with kana always goes to the Japanese dictionary, so the mends need not ask which one spoke. A
            // phrase that ICU ends after an honorific prefix ends before it instead.
            var atPhraseEnd = boundary == index ? JapanesePhrases.AtPhraseEnd(text, index)
                : boundary == index + 1 && JapanesePhrases.IsPrefix(text, index) ? BreakKind.Allowed
                : BreakKind.WithinPhrase;

            // The rules know the line ends; ICU's own account of them is not to be trusted in phrases.
            ref var kind = ref cells[index].BreakBefore;
            kind = (kind, atPhraseEnd) switch
            {
                (BreakKind.Never or BreakKind.Required, _) => kind,
                (_, BreakKind.Allowed) => BreakKind.Allowed,
                (BreakKind.Allowed, _) => atPhraseEnd,
                _ => kind,
            };
        }
    }

    // A class of its own, so that nothing but asking whether ICU is there starts it.
    private static class Started
    {
        public static readonly bool IsAvailable = Start();
    }

    private static bool Start()
    {
        try
        {
            var code = Wrapper.Init();
            if ((int)code > 0)
                throw new InvalidOperationException(code.ToString());

            using var trial = BreakIterator.CreateLineInstance(new Locale("th"));
            return true;
        }
        catch (Exception exception)
        {
            Log.Info($"Without ICU, Thai and Japanese lines break by simpler rules: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Whether the text holds Japanese, which kana give away to a reader of any language, or Thai whose words the
    /// writer has not marked.
    /// </summary>
    /// <remarks>Korean is left out: it has spaces, and reads best with its words kept whole.</remarks>
    public static bool NeedsDictionary(ReadOnlySpan<char> text, string locale)
    {
        var readsJapanese = IsJapanese(locale);
        var needsThai = !text.Contains(LineBreakRules.ZeroWidthSpace);
        var needs = false;
        foreach (var character in text)
        {
            if (Scripts.IsHangul(character))
                return false;
            needs |= Scripts.IsKana(character) || readsJapanese && Scripts.IsHan(character)
                || needsThai && Scripts.IsThai(character);
        }

        return needs;
    }

    // The Japanese rules know the Thai words as well.
    private static BreakIterator IteratorFor(ReadOnlySpan<char> text, string locale)
    {
        var name = IsJapanese(locale) || text.ContainsAnyInRange('\u3041', '\u30FF') ? "ja@lw=phrase" : "th";
        _iterators ??= [];
        if (!_iterators.TryGetValue(name, out var iterator))
            _iterators[name] = iterator = BreakIterator.CreateLineInstance(new Locale(name));
        return iterator;
    }

    private static bool IsJapanese(string locale) => locale.StartsWith("ja", StringComparison.Ordinal);
}
