/*
 * Builds the energy plate as a row: icon, amount and countdown. The row fits its width to its
 * content, and the Timer added here shows or hides the countdown.
 */
using Ferrowick.Game.Art;
using Ferrowick.Game.Theme;
using Tessel.UI;

namespace Ferrowick.Game.Menu;

/// <summary>Builds the <see cref="TopPanel"/>: a plate that widens while it has a countdown to show.</summary>
internal static class TopPanelTemplate
{
    public static void Build(TopPanel panel)
    {
        var plate = panel.AddPanel("Plate").Pivoted(Align.Left).AtLeft(Metrics.Margin, 0).AtTop(16, 57)
            .AsRow(spacing: 8, new(12, 0, 16, 5)).FitWidth();
        plate.AddIcon("Bolt", Pictures.Energy).Sized(32, 32).SceneObject.Add<Button>().Clicked += panel.AddEnergy;
        panel._energy = plate.AddText("Energy", LabelStyle.Heading.At(27)).Wide(42).OnOneLine();

        var countdown = plate.AddRect("Countdown").Wide(108);
        // The timer sits on the panel's object, not on the countdown that it switches off: there
        // it would disable itself and drop its energy subscription.
        var timer = panel._timer = panel.SceneObject.Add<Timer>();
        timer._container = countdown.SceneObject;
        timer._timer = countdown.AddText("Time", LabelStyle.Note.In(Colors.Text)).AtTop(4, 24).OnOneLine();
        countdown.AddProgressBar("Refill", Colors.Accent, out timer._progress).AtBottom(9, 14);
    }
}
