/*
 * Checks the profanity filter against hand-picked spellings and the word lists shipped with the
 * game content. The first test fixes what counts as a match: disguised letters do, a bad word
 * buried in a longer one such as "class" does not.
 */
using System.Globalization;
using VarnokLib.SharedLogic;
using VarnokLib.Utils;

namespace Varnok.Client.Tests.Framework;

public sealed class BadWordsFilterTests
{
    [Theory]
    [InlineData("S h-1I٣t", true)]
    [InlineData("SHİT", true)]
    [InlineData("Piece of crap", true)]
    [InlineData("ДЕРЬМО 77", true)]
    [InlineData("", false)]
    [InlineData("12 - 3", false)]
    [InlineData("sh\tit", false)]
    [InlineData("shitake", false)]
    [InlineData("class", false)]
    public void OnlyAWholeWordCountsHoweverItIsSpaced(string text, bool isBad) =>
        Assert.Equal(isBad, BadWordsFilter.IsBadWord(text));

    [Theory]
    [InlineData("english.txt")]
    [InlineData("russian.txt")]
    public void EveryEntryIsFoundInCapitalsUnderATurkishLocale(string list)
    {
        var entries = File.ReadAllLines(Path.Combine(GameContent.DefaultDirectory, "profanity", list));
        var original = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            // Assert.All passes on an empty list, so an emptied file must fail here.
            Assert.NotEmpty(entries);
            Assert.All(entries, entry => Assert.True(BadWordsFilter.IsBadWord(entry.ToUpperInvariant())));
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }
}
