using System.Text;
using Tessel.Text;

namespace Tessel.Tests.Text;

public class LineBreakTests
{
    /// <summary>Which of the two ways of finding line ends a text takes.</summary>
    public enum BreakPath
    {
        /// <summary>ICU, for Japanese and for Thai whose words are not marked.</summary>
        Icu,

        /// <summary>The built-in rules, for a text that ICU is never asked about.</summary>
        Rules,

        /// <summary>The built-in rules, standing in for ICU where it is missing.</summary>
        RulesWithoutIcu,
    }

    // "|" where a line may end, "¦" where it may end rather than stay half empty.
    [Theory]
    [IcuData(BreakPath.Icu, "th_TH", "ลากวัตถุดิบลงในตารางแล้วกดปุ่มประดิษฐ์", "ลาก|วัตถุดิบ|ลง|ใน|ตาราง|แล้ว|กด|ปุ่ม|ประดิษฐ์")]
    [IcuData(BreakPath.Icu, "en_US", "เริ่มเกมใหม่อีกครั้ง", "เริ่ม|เกม|ใหม่|อีก|ครั้ง")]
    [InlineData(BreakPath.Rules, "th_TH", "ไอเทม\u200Bใหม่ล่าสุด", "ไอเทม\u200B|ใหม่ล่าสุด")]
    [InlineData(BreakPath.Rules, "zh_TW", "再按下「合成」。答錯會失去一條命。", "再|按|下|「合|成」。|答|錯|會|失|去|一|條|命。")]
    [InlineData(BreakPath.Rules, "ko_KR", "새로운 기록입니다", "새로운 |기록입니다")]
    [InlineData(BreakPath.RulesWithoutIcu, "th_TH", "สร้างไอเทมให้ทันเวลา", "สร้าง¦ไอ¦เทม¦ให้¦ทัน¦เวลา")]
    [InlineData(BreakPath.RulesWithoutIcu, "ja_JP", "「クラフト」を押そう。", "「ク|ラ|フ|ト」|を|押|そ|う。")]
    public void LinesMayEndWhereReadersExpect(BreakPath path, string locale, string text, string expected)
    {
        Assert.Equal(path != BreakPath.Rules, IcuLineBreaks.NeedsDictionary(text, locale));
        Assert.Equal(expected, Places(text, locale, usesIcu: path == BreakPath.Icu));
    }

    // "|" where any phrase dictionary ends a phrase, and so a line must be able to end; "[…]" around a word that a line
    // ends inside only when nothing else fits, and no sooner than between two words of its phrase. Elsewhere ICU's
    // dictionary decides, and another version of it may decide otherwise.
    [Theory]
    [IcuData("ja_JP", "[間違える]と|[ライフ]が|[減ります]。")]
    [IcuData("ja_JP", "[素材]を|[ダブルクリック]して|[同じ]|[素材]を|[マス]から|[回収]")]
    [IcuData("ja_JP", "[制限][時間]は|[ゲーム]|[全体]で|[ひとつ]。")]
    [IcuData("en_US", "[ライフ]は|[たった]|[ひとつ]。")]
    [IcuData("ja_JP", "[連続]で|[正解する]ほど、")]
    [IcuData("ja_JP", "[長く]|[生き残ろう]。")]
    [IcuData("ja_JP", "[サーバー]を|[起動できません]")]
    [IcuData("ja_JP", "[ブラウザー]で|[開いて][ください]。")]
    [IcuData("ja_JP", "[確認して]、|[もう一度]|[お試し][ください]。")]
    [IcuData("ja_JP", "[しばらくして]から|[お試し][ください]。")]
    [IcuData("ja_JP", "[ゲーム]を|[再起動して][ください]。")]
    [IcuData("ja_JP", "[クラフト]を|[楽しもう]！")]
    [IcuData("ja_JP", "[コンボ]が|[途切れて]|[ライフ]も|[減ります]。")]
    [IcuData("ja_JP", "[お題]の|[レシピ]を|[押そう]。")]
    public void JapaneseLinesMayEndBetweenPhrasesAndNotInsideAWord(string locale, string marked)
    {
        var (text, phraseEnds, words) = JapaneseMarks.Read(marked);
        var shaped = new ShapedText();
        shaped.Shape(text, [new StyleSpan(0, new TextStyle(FontWeight.Regular))], locale);

        Assert.True(IcuLineBreaks.NeedsDictionary(text, locale));
        Assert.All(phraseEnds, end => Assert.Equal(BreakKind.Allowed, shaped.Cells[end].BreakBefore));
        Assert.All(words, word => Assert.All(
            Enumerable.Range(word.Start + 1, word.End - word.Start - 1),
            inside => Assert.True(
                shaped.Cells[inside].BreakBefore < BreakKind.BetweenWords,
                $"A line may end inside {text[word.Start..word.End]}, before {text[inside]}: {shaped.Cells[inside].BreakBefore}")));
    }

    private static string Places(string text, string locale, bool usesIcu)
    {
        var shaped = new ShapedText();
        shaped.Shape(text, [new StyleSpan(0, new TextStyle(FontWeight.Regular))], locale);
        LineBreakRules.Mark(text, shaped.Cells, locale, usesIcu);
        var marked = new StringBuilder();
        for (var index = 0; index < text.Length; index++)
        {
            marked.Append(shaped.Cells[index].BreakBefore switch
            {
                _ when index == 0 => "",
                BreakKind.Allowed or BreakKind.Required => "|",
                BreakKind.Likely => "¦",
                _ => "",
            });
            marked.Append(text[index]);
        }

        return marked.ToString();
    }
}
