/*
 * Checks the panel's energy and countdown while the clock is moved on by hand: the first run
 * starts 300 seconds, after which the energy is back at 50.
 */
using Tessel.Scenes;
using Tessel.Testing;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Game.Tests.Menu;

public sealed class TopPanelTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtMenu(new() { Mode = SyncMode.Local });

    private string Energy => _game.Find<Label>("Plate/Energy").Text;

    private string? Countdown => Scene.Find("Countdown/Time")?.Require<Label>().Text;

    public void Dispose() => _game.Dispose();

    [FreshFact]
    public void TheFirstRunStartsACountdownThatEndsInARefill()
    {
        Assert.Equal(("50", null), (Energy, Countdown));
        // Taken before the first run: the second, 100 seconds later, must not put the refill off.
        var refill = _game.Engine.Host.UtcNow.AddSeconds(300);
        _game.StartAndAbandonRun();
        _game.Engine.Skip(100);
        _game.StartAndAbandonRun();

        _game.Engine.Skip((refill - _game.Engine.Host.UtcNow).TotalSeconds - 90.5);
        Assert.Equal(("30", "1:30"), (Energy, Countdown));
        // The bar goes by whole seconds: 1 - 90 / 300 = 0.7, while 90.5 would give 0.698 and miss
        // the tolerance.
        Assert.Equal(0.7f, _game.Find<Image>("Refill/Bar").FillFraction, tolerance: 0.001f);

        _game.Engine.Skip(88);
        _game.Engine.RunFor(3);
        Assert.Equal(("50", null), (Energy, Countdown));
    }

    [FreshFact]
    public void ARefillThatCameDueDuringARunIsThereAtOnce()
    {
        _game.Press("menu_play");
        _game.Engine.Skip(301);
        // The refill is due, but during the run the energy still stands at 40. It is topped up on
        // the way back.
        Assert.Equal(40, _game.Progress.Energy);

        _game.Click("Back");

        Assert.Equal(("50", null), (Energy, Countdown));
    }
}
