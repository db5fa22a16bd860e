/*
 * Covers helpers that turn values into text or read them back: durations, Unix seconds, noun
 * forms, locales, month names and the remainder of a stream. All but the stream test are tables of
 * inputs whose rows sit on the edges where the result changes.
 */
using Tessel.Platform;
using VarnokLib.Utils;
using VarnokLib.Utils.Sources;

namespace Varnok.Client.Tests.Framework;

public sealed class TextUtilityTests
{
    /// <summary>
    /// The plain form lets hours run past 23, while the automatic form switches to days at 86,400
    /// seconds. 93,784 seconds are 1 day, 2 hours, 3 minutes and 4 seconds, hence 26:03:04 or "1d
    /// 2h".
    /// </summary>
    [Theory]
    [InlineData(5, "0:00:05", "0h 0m 5s")]
    [InlineData(86_399, "23:59:59", "23h 59m 59s")]
    [InlineData(86_400, "24:00:00", "1d 0h")]
    [InlineData(93_784, "26:03:04", "1d 2h")]
    public void TimeSpansAreWrittenAsCountdowns(int seconds, string plain, string auto)
    {
        var span = TimeSpan.FromSeconds(seconds);

        Assert.Equal(plain, FormatTime.Format(span));
        Assert.Equal(auto, FormatTime.FormatAuto(span, "{0}h {1}m {2}s", "{0}d {1}h"));
    }

    /// <summary>
    /// Rounding down would turn -1.5 seconds into -2; truncation gives -1.
    /// </summary>
    [Theory]
    [InlineData(-500, 0)]
    [InlineData(-1500, -1)]
    [InlineData(1999, 1)]
    public void UnixSecondsAreTruncatedTowardZero(int milliseconds, long expected) =>
        Assert.Equal(expected, DateTime.UnixEpoch.AddMilliseconds(milliseconds).TotalSeconds());

    /// <summary>
    /// The last digit decides, except that 11, 12, 14 and 111 take "many", as do the negative
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("one", new[] { 1, 21, 101 })]
    [InlineData("few", new[] { 2, 3, 4, 22 })]
    [InlineData("many", new[] { 0, 5, 11, 12, 14, 19, 20, 25, 111, -1, -22 })]
    public void NounsAreDeclinedByTheirNumber(string form, int[] numbers) =>
        Assert.All(numbers, number => Assert.Equal(form, Declension.GetDeclension(number, "one", "few", "many")));

    /// <summary>
    /// Basque is the fallback because no locale in the table stands for it, so a fallback cannot be
    /// mistaken for a match.
    /// </summary>
    [Theory]
    [InlineData("ru_RU", SystemLanguage.Russian)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("zh_CN", SystemLanguage.Chinese)]
    [InlineData("sr", SystemLanguage.Basque)]
    [InlineData("xx_YY", SystemLanguage.Basque)]
    [InlineData("not a locale!", SystemLanguage.Basque)]
    [InlineData("", SystemLanguage.Basque)]
    [InlineData(null, SystemLanguage.Basque)]
    public void ALocaleGivesItsLanguageOrTheFallback(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, CultureInfoHelper.LocaleToSystemLanguage(locale, SystemLanguage.Basque));

    [Theory]
    [InlineData("German", false, "Oktober")]
    [InlineData("en-US", true, "Oct")]
    [InlineData("Hugarian", false, "október")]
    [InlineData("ChineseSimplified", false, "十月")]
    [InlineData("Elvish", false, null)]
    public void MonthsAreNamedInTheLanguageAskedFor(string language, bool abbreviated, string? expected) =>
        Assert.Equal(expected, CultureInfoHelper.GetMonthName(10, language, abbreviated));

    [Fact]
    public void TheRestOfAStreamIsReadAcrossChunks()
    {
        // The pattern repeats every 251 bytes, which does not line up with chunks sized in powers
        // of two, so a skipped or repeated chunk would show.
        byte[] bytes = [.. Enumerable.Range(0, 10_000).Select(i => (byte)(i % 251))];
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadByte();

        Assert.Equal(bytes[1..], reader.ReadAllBytes());
    }
}
