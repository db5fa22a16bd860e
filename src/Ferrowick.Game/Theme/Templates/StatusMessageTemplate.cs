using Tessel.UI;
using VarnokLib.Utils;

namespace Ferrowick.Game.Theme;

/// <summary>The connection status: one line just above the banner, where it covers nothing of any screen.</summary>
internal static class StatusMessageTemplate
{
    public static void Build(GenericStatusMessage status)
    {
        var strip = status.AddBox("Strip", Colors.Accent).AtBottom(Metrics.BannerHeight, Metrics.StatusHeight);
        status.IgnoringPointer().Label =
            strip.AddText("Message", LabelStyle.Note.At(16).In(Colors.Ink)).FillWidth(Metrics.Margin).OnOneLine();
    }
}
