/*
 * Checks how shaped text is broken into lines, shrunk, given fonts and ordered inside a box. Most
 * tests go through two helpers: Shape turns a string into glyph runs for a locale and weight, and
 * Arrange lays those out in a box at the common font size. Line breaks are compared exactly where
 * one answer is right, and by rules of readability for Japanese, where a dictionary has a say.
 * Random and very long texts then check that the result stays within its box.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CsCheck;
using Tessel.Text;
using Tessel.UI;

namespace Tessel.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Widths in the test data are in ems, so 4.5 means a box 90 units wide.
    /// </summary>
    private const float FontSize = 20;

    /// <summary>
    /// A bar stands between lines. Spaces and line breaks belong to the line they end, as in "one
    /// two |three", so the joined lines give back the whole text.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4.5f, "one two |three")]
    [InlineData("a\n\nb\r\nc", 9, "a\n|\n|b\r\n|c")]
    [InlineData("iron\u200Bpickaxe", 4, "iron\u200B|pickaxe")]
    [InlineData("Eisen-Hacke", 4, "Eisen-|Hacke")]
    [InlineData("/home/saves", 4, "/home/|saves")]
    [InlineData("a 10\u00A0km", 3.2f, "a |10\u00A0km")]
    [InlineData("oui bravo !", 4.9f, "oui |bravo !")]
    [InlineData("Новый рекорд", 4.5f, "Новый |рекорд")]
    [AsianData("木材木材。木材", 4, "木材木|材。木材")]
    [AsianData("木材木「木材」", 4, "木材木|「木材」")]
    [AsianData("これはショップ", 4, "これは|ショップ")]
    [AsianData("새로운 기록입니다", 5.5f, "새로운 |기록입니다")]
    [AsianData("สร้างไอเทมให้ทันเวลา", 5.3f, "สร้างไอเทม|ให้ทันเวลา")]
    [AsianData("สร้าง\u200Bไอเทม", 3.8f, "สร้าง\u200B|ไอเทม")]
    [IcuData("ลากวัตถุดิบลงในตาราง", 4, "ลาก|วัตถุดิบ|ลงใน|ตาราง")]
    public void LinesEndWhereReadersExpect(string text, float widthEms, string expected)
    {
        // The box is far taller than needed, so only its width decides the breaks.
        using var block = Arrange(text, new Vector2(widthEms * FontSize, 1000));

        Assert.Equal(expected, string.Join('|', block.Lines.ToArray().Select(line => text[line.Start..line.End])));
        // Without this, a text that was shrunk to fit could pass with breaks that do not belong to
        // the given width.
        Assert.Equal(FontSize, block.FontSize);
    }

    // Marked as in the line-break tests: "|" where any phrase dictionary ends a phrase, "[…]" around a word to keep
    // whole. What a reader needs holds whatever else the dictionary decides: no line ends inside a word that would fit
    // on a line of its own, and none ends inside a phrase, or short of a phrase end, where a phrase end fits.
    [Theory]
    [IcuData("[レシピ]を|[並べて]|「[クラフト]」を|[押して]", 10)]
    [IcuData("[素材]を|[ダブルクリック]して|[移動]", 5)]
    [IcuData("[ライフ]は|[たった]|[ひとつ]。|[連続]で|[正解する]ほど、|[倍率]が|[ぐんぐん]|[上がります]。", 16)]
    [IcuData("[ライフ]は|[たった]|[ひとつ]。|[連続]で|[正解する]ほど、", 6)]
    [IcuData("[ライフ]を|[守って]、|[できるだけ]|[長く]|[生き残ろう]。", 10)]
    [IcuData("[ページ]を|[読む]には、|[次]の|[アドレス]を|[ブラウザー]で|[開いて][ください]。", 7)]
    [IcuData("[ゲーム]を|[再起動して][ください]。", 6)]
    [IcuData("[通信][環境]を|[確認して]、|[もう一度]|[お試し][ください]。", 6)]
    [IcuData("[購入]が|[完了しました]。|[クラフト]を|[楽しもう]！", 5)]
    [IcuData("[間違える]と|[時間]は|[元]に|[戻ります]が、|[コンボ]が|[途切れて]|[ライフ]も|[減ります]。", 9)]
    public void JapaneseLinesEndAtAPhraseEndWhereOneFits(string marked, float widthEms)
    {
        var (text, phraseEnds, words) = JapaneseMarks.Read(marked);
        using var block = Arrange(text, new Vector2(widthEms * FontSize, 1000));

        // The width in ems holds only at the full font size, so this must be true before the lines
        // are judged by it.
        Assert.Equal(FontSize, block.FontSize);
        JapaneseLines.AssertReadable(text, Shape(text), block, widthEms, phraseEnds, words);
    }

    // The texts that the dictionary once broke inside these words, at every width from the widest word to the whole.
    [Theory]
    [IcuData("link_unopened_description", new[] { "ブラウザー", "起動", "開いて", "ください", "アドレス" })]
    [IcuData("SystemConnectionProblemDescription", new[] { "接続", "確認して", "お試し", "ください" })]
    [IcuData("SystemServerErrorWrongSession", new[] { "終了", "再起動して", "ください" })]
    [IcuData("congrats_text", new[] { "クラフト", "楽しもう" })]
    [IcuData("OutOfTime_desc", new[] { "連続", "正解する", "間違える", "戻ります", "途切れて" })]
    public void ShippedJapaneseTextsKeepTheirWordsWhole(string key, string[] words)
    {
        // Reads the locale file from beside the test binaries; a key that is not in it throws and
        // fails the test.
        var text = JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "locales", "ja_JP.json")))![key];
        var ranges = words.SelectMany(word => Occurrences(text, word)).ToList();
        // Makes sure that each listed word occurs in the text. One that had been edited out would
        // otherwise be checked nowhere and pass unnoticed.
        Assert.Equal(words.Length, ranges.Select(range => text[range.Start..range.End]).Distinct().Count());
        // Shaped once and arranged again at each width, as the width plays no part in shaping.
        var shaped = Shape(text, "ja_JP");
        using var block = new TextBlock();

        // A full-width character takes one em, so the longest word's length is the narrowest width
        // at which every listed word fits on a line.
        for (var widthEms = words.Max(word => word.Length); widthEms <= text.Length; widthEms++)
        {
            block.Arrange(shaped, FontSize, new Vector2(widthEms * FontSize, 10_000), wraps: true, Align.Center);
            Assert.Equal(FontSize, block.FontSize);
            // No phrase ends are given, so only the words are held to be whole here.
            JapaneseLines.AssertReadable(text, shaped, block, widthEms, [], ranges);
        }
    }

    [Fact]
    public void AWordShrinksALittleBeforeItIsSplit()
    {
        // The same word at two widths: 85 units is near enough to shrink it onto one line that
        // fills the box, while 40 would need too much shrinking, so it is split at full size.
        using var shrunk = Arrange("Spitzhacke", new Vector2(85, 1000));
        using var split = Arrange("Spitzhacke", new Vector2(40, 1000));

        Assert.Equal(1, shrunk.Lines.Length);
        Assert.InRange(shrunk.Bounds.Width, 83, 85.1f);
        Assert.True(split.Lines.Length > 1);
        Assert.Equal(FontSize, split.FontSize);
    }

    /// <summary>
    /// The region is the ending of the font's family name. The last case shows that kana outweigh
    /// the locale: "直す" takes the Japanese face even under zh_TW.
    /// </summary>
    [Theory]
    [AsianData("直", "ja_JP", FontWeight.Regular, "JP")]
    [AsianData("直", "ko_KR", FontWeight.Bold, "KR")]
    [AsianData("直", "zh_TW", FontWeight.Bold, "TC")]
    [AsianData("直", "zh-Hant-HK", FontWeight.Regular, "TC")]
    [AsianData("直", "zh_CN", FontWeight.Regular, "SC")]
    [AsianData("直す", "zh_TW", FontWeight.Bold, "JP")]
    public void SharedCharactersTakeTheFaceOfTheLanguage(string text, string locale, FontWeight weight, string region)
    {
        var typeface = Shape(text, locale, weight).Runs[0].Face.Typeface;

        Assert.EndsWith(region, typeface.FamilyName);
        Assert.Equal(weight == FontWeight.Bold, typeface.IsBold);
    }

    /// <summary>
    /// Glyph 0 is what a font gives for a character it lacks, so none may appear.
    /// </summary>
    [AsianFact]
    public void EveryScriptFindsItsGlyphs() =>
        Assert.DoesNotContain(
            Shape("Kılıç żółć Việt ×… Ёж つるはし 곡괭이 鐵鎬 铁镐 ที่ขุดน้ำ").Glyphs.ToArray(), glyph => glyph.Id == 0);

    [Fact]
    public void RightToLeftWordsAreTurnedRound()
    {
        using var block = Arrange("a אב גד b", new Vector2(500, 50));

        var lefts = block.Origins.ToArray().Select(origin => origin.X).ToArray();
        // Origins are in text order, and sorting them by x gives the order on screen. The Hebrew
        // stretch from index 2 to 6, its inner space included, runs backwards between the Latin
        // letters.
        Assert.Equal([0, 1, 6, 5, 4, 3, 2, 7, 8], Enumerable.Range(0, lefts.Length).OrderBy(index => lefts[index]));
    }

    [Fact]
    public void AnyTextFitsAnyBoxWithItsClustersWhole()
    {
        // Mixes scripts with control characters, lone halves of surrogate pairs, combining marks
        // and joiners, so that clusters also form across the seams between pieces.
        var piece = Gen.OneOf(
            "word", " ", "\n", "\r", "\t", "\0", "\u001B", "\uD83D", "\uDE00", "😀", "\u0301", "\u200B",
            "\u200D", "\uFFFF", "Щ", "木", "。", "「", "한", "ที่", "น้ำ", "เ", "\u0E48", "א", "ب", "-");
        Gen.Select(piece.Array[0, 40], Gen.Float[5, 400], Gen.Float[5, 200], Gen.Bool).Sample(
            (pieces, width, height, wraps) =>
            {
                var text = string.Concat(pieces);
                using var block = Arrange(text, new Vector2(width, height), wraps);

                // Allows 0.2 percent for rounding.
                Assert.InRange(block.Bounds.Width, 0, width * 1.002f);
                Assert.InRange(block.Bounds.Height, 0, height * 1.002f);
                // Gives the index at which each text element starts, so a line starting inside one
                // fails. The end of the text is not among them, and an empty text has none, so it
                // must give no lines.
                var clusterStarts = StringInfo.ParseCombiningCharacters(text);
                Assert.All(block.Lines.ToArray(), line => Assert.Contains(line.Start, clusterStarts));
            },
            iter: 500);
    }

    [Theory]
    [InlineData("word ")]
    [InlineData("x")]
    [InlineData(" ")]
    [InlineData("\u0301")]
    [InlineData("เก")]
    public void VeryLongTextStillFits(string piece)
    {
        // Up to 100,000 characters in a box 50 units high, which can fit only by shrinking far.
        using var block = Arrange(string.Concat(Enumerable.Repeat(piece, 20_000)), new Vector2(200, 50));

        Assert.InRange(block.Bounds.Height, 0, 50.1f);
    }

    private static IEnumerable<(int Start, int End)> Occurrences(string text, string word)
    {
        // Moves on by one character after a match, so overlapping occurrences are found too. End
        // is exclusive.
        for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0;
            at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
            yield return (at, at + word.Length);
    }

    private static ShapedText Shape(string text, string locale = "en_US", FontWeight weight = FontWeight.Regular)
    {
        var shaped = new ShapedText();
        // A single span from index 0 gives the whole text one style.
        shaped.Shape(text, [new StyleSpan(0, new TextStyle(weight))], locale);
        return shaped;
    }

    /// <summary>
    /// The caller owns the block and disposes it.
    /// </summary>
    private static TextBlock Arrange(string text, Vector2 box, bool wraps = true)
    {
        var block = new TextBlock();
        block.Arrange(Shape(text), FontSize, box, wraps, Align.Center);
        return block;
    }
}
