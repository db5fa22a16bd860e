/*
 * Checks that line breaking keeps a formatted price in one piece inside a sentence. For each
 * language the price is formatted, placed in the question and shaped once; the text is then
 * arranged at one width after another, and no line may end inside the price. Format, Shape and
 * Width prepare the text and the limits for that sweep.
 */
using System.Globalization;
using System.Numerics;
using Tessel.Services.Store;
using Tessel.Tests.Text;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Tests.Services;

public class PricesTests
{
    private const float FontSize = 20;

    // The stand-in store's question, in the languages where the price was seen to part from its currency and in two
    // that space their punctuation or break between phrases.
    [Theory]
    [InlineData("en-US", "en_US", "Buy “No ads” for {0}?")]
    [InlineData("ru-RU", "ru_RU", "Купить «Без рекламы» за {0}?")]
    [InlineData("fr-FR", "fr_FR", "Acheter «\u00a0Sans pub\u00a0» pour {0}\u00a0?")]
    [AsianData("th-TH", "th_TH", "ซื้อ “ไม่มีโฆษณา” ใน\u200bราคา {0} ไหม?")]
    [AsianData("ja-JP", "ja_JP", "「広告なし」を{0}で購入しますか？")]
    public void APriceAndItsCurrencyNeverPartAtALinesEnd(string culture, string locale, string question)
    {
        // The second amount is large enough for a group separator, which some cultures write as a
        // kind of space, one more place where a line might break.
        foreach (var amount in (decimal[])[4.99m, 1234.5m])
        {
            var price = Format(amount, CultureInfo.GetCultureInfo(culture));
            var text = string.Format(CultureInfo.InvariantCulture, question, price);
            var start = text.IndexOf(price, StringComparison.Ordinal);
            var end = start + price.Length;
            var shaped = Shape(text, locale);
            using var block = new TextBlock();

            // From as narrow as the price itself to as wide as the whole question.
            for (var width = Width(Shape(price, locale)); width < Width(shaped) + 1; width++)
            {
                block.Arrange(shaped, FontSize, new Vector2(width, 1000), wraps: true, Align.Center);
                // A line may end right before the price or right after it; only an end strictly
                // between the two positions tears it apart.
                Assert.DoesNotContain(block.Lines.ToArray(), line => line.End > start && line.End < end);
            }
        }
    }

    private static string Format(decimal amount, CultureInfo culture)
    {
        // The culture is changed for the current thread and restored in the finally block, so that
        // a failure in Prices.Format cannot affect later tests.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return Prices.Format(amount, "USD");
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static ShapedText Shape(string text, string locale)
    {
        var shaped = new ShapedText();
        // A single span from position 0 makes the whole text bold, so the price measured alone and
        // the price inside the question have the same style.
        shaped.Shape(text, [new StyleSpan(0, new TextStyle(FontWeight.Bold))], locale);
        return shaped;
    }

    private static float Width(ShapedText shaped)
    {
        using var block = new TextBlock();
        // With wrapping off the zero size sets no limit, and the bounds give the natural width of
        // the text on one line.
        block.Arrange(shaped, FontSize, Vector2.Zero, wraps: false, Align.Center);
        return block.Bounds.Width;
    }
}
