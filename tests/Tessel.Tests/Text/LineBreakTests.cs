using System.Text;
using Tessel.Text;

namespace Tessel.Tests.Text;

public class LineBreakTests
{
    // "|" where a line may end.
    [Theory]
    [IcuData("th_TH", "ลากวัตถุดิบลงในตารางแล้วกดปุ่มประดิษฐ์", "ลาก|วัตถุดิบ|ลง|ใน|ตาราง|แล้ว|กด|ปุ่ม|ประดิษฐ์")]
    [IcuData("en_US", "เริ่มเกมใหม่อีกครั้ง", "เริ่ม|เกม|ใหม่|อีก|ครั้ง")]
    [IcuData("th_TH", "ไอเทม\u200Bใหม่ล่าสุด", "ไอเทม\u200B|ใหม่ล่าสุด")]
    [IcuData("ja_JP", "間違えるとライフが減ります。", "間違えると|ライフが|減ります。")]
    [IcuData("ja_JP", "素材をダブルクリックして同じ素材をマスから回収", "素材を|ダブルクリックして|同じ|素材を|マスから|回収")]
    [IcuData("ja_JP", "制限時間はゲーム全体でひとつ。", "制限|時間は|ゲーム|全体で|ひとつ。")]
    [IcuData("en_US", "ライフはたったひとつ。", "ライフは|たった|ひとつ。")]
    [IcuData("zh_TW", "再按下「合成」。答錯會失去一條命。", "再|按|下|「合|成」。|答|錯|會|失|去|一|條|命。")]
    [IcuData("ko_KR", "새로운 기록입니다", "새로운 |기록입니다")]
    public void IcuEndsThaiLinesBetweenWordsAndJapaneseOnesAfterPhrases(string locale, string text, string expected) =>
        Assert.Equal(expected, Places(text, locale, usesIcu: true).Replace("¦", ""));

    // "¦" where a line may end rather than stay half empty.
    [Theory]
    [InlineData("th_TH", "สร้างไอเทมให้ทันเวลา", "สร้าง¦ไอ¦เทม¦ให้¦ทัน¦เวลา")]
    [InlineData("ja_JP", "「クラフト」を押そう。", "「ク|ラ|フ|ト」|を|押|そ|う。")]
    public void WithoutIcuTheRulesStand(string locale, string text, string expected) =>
        Assert.Equal(expected, Places(text, locale, usesIcu: false));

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
