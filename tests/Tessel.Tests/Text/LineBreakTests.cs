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

    // "|" where a line may end, "¦" where it may end rather than stay half empty, "·" where it may end inside a
    // phrase that is wider than the line.
    [Theory]
    [IcuData(BreakPath.Icu, "th_TH", "ลากวัตถุดิบลงในตารางแล้วกดปุ่มประดิษฐ์", "ลาก|วัตถุดิบ|ลง|ใน|ตาราง|แล้ว|กด|ปุ่ม|ประดิษฐ์")]
    [IcuData(BreakPath.Icu, "en_US", "เริ่มเกมใหม่อีกครั้ง", "เริ่ม|เกม|ใหม่|อีก|ครั้ง")]
    [IcuData(BreakPath.Icu, "ja_JP", "間違えるとライフが減ります。", "間·違·え·る·と|ラ·イ·フ·が|減·り·ま·す。")]
    [IcuData(BreakPath.Icu, "ja_JP", "素材をダブルクリックして同じ素材をマスから回収", "素·材·を|ダ·ブ·ル·ク·リッ·ク·し·て|同·じ|素·材·を|マ·ス·か·ら|回·収")]
    [IcuData(BreakPath.Icu, "ja_JP", "制限時間はゲーム全体でひとつ。", "制·限|時·間·は|ゲー·ム|全·体·で|ひ·と·つ。")]
    [IcuData(BreakPath.Icu, "en_US", "ライフはたったひとつ。", "ラ·イ·フ·は|たっ·た|ひ·と·つ。")]
    [IcuData(BreakPath.Icu, "ja_JP", "連続で正解するほど、", "連·続·で|正·解·す·る·ほ·ど、")]
    [IcuData(BreakPath.Icu, "ja_JP", "長く生き残ろう。", "長·く|生·き·残·ろ·う。")]
    [IcuData(BreakPath.Icu, "ja_JP", "サーバーを起動できません", "サー·バー·を|起·動·で·き·ま·せ·ん")]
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
                BreakKind.WithinPhrase => "·",
                _ => "",
            });
            marked.Append(text[index]);
        }

        return marked.ToString();
    }
}
