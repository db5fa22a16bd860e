/*
 * Checks the static StringCache: its countdown format, its kept number strings and its
 * allocation-free way to a label. The calls share a text that lives on between them. The Clean
 * methods and FormatTime start it afresh, while ConcatTime adds to it.
 */
using Ferrowick.Game.Texts;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.Localization;
using VarnokLib.SharedLogic.Defs;

namespace Ferrowick.Game.Tests.Texts;

public class StringCacheTests
{
    [FreshFact]
    public void ShowsACountdownInItsTwoLargestUnits()
    {
        using var engine = new TestEngine();
        ContainerHolder.Container.RegisterInstance<List<LocalizationDef>>(
            [new() { Id = "offers_time_long", en_US = "{0}d {1}h" }]);
        var texts = new LocalizationData();
        TimeSpan[] spans =
            [new(1, 2, 3, 4), new(1, 0, 0, 0), new(1, 5, 59), new(0, 59, 7), new(0, 0, 9), TimeSpan.Zero];

        // Smaller units are dropped, so 1:05:59 shows as 1:05. The localized template serves the
        // spans of a day or more.
        Assert.Equal(
            ["1d 2h", "1d 0h", "1:05", "59:07", "0:09", "0:00"],
            spans.Select(span => StringCache.FormatTime(span.Ticks, texts).ToString()));

        StringCache.AppendClean("Next in ");
        Assert.Equal("Next in 1:30", StringCache.ConcatTime(90 * TimeSpan.TicksPerSecond, texts).ToString());
    }

    [Fact]
    public void KeepsTheTextsOfSmallNumbersAndWritesTheOthers()
    {
        // Assert.Same compares references, so equal text in a new string would not do.
        Assert.Same(StringCache.ToStringFast(999), StringCache.ToStringFast(999));
        Assert.Equal(["-1", "0", "999", "1000"], new[] { -1, 0, 999, 1000 }.Select(StringCache.ToStringFast));
    }

    [FreshFact]
    public void HandingAnUnchangedTextToALabelAllocatesNothing()
    {
        using var engine = new TestEngine();
        var label = UiRect.Create("Round", null).SceneObject.Add<Label>();
        // This first call is outside the measurement, so the label already holds 3/1000 when the
        // second is counted.
        label.SetText(StringCache.ConcatFormatClean("{0}/{1:D2}", 3, 1000));

        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        label.SetText(StringCache.ConcatFormatClean("{0}/{1:D2}", 3, 1000));

        Assert.Equal(bytesBefore, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("3/1000", label.Text);
    }
}
