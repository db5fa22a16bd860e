/*
 * Shows the energy countdown while a cooldown runs and hides it otherwise. OnEnergyChanged is the
 * one place that starts or replaces the Tick routine; it runs on enabling and on each energy
 * event. Tick redraws once a second and, when the cooldown is over, sends the CheckEnergy command.
 */
using Ferrowick.Game.Recipes;
using Ferrowick.Game.Texts;
using Tessel.Routines;
using Tessel.Scenes;
using Tessel.Text;
using Tessel.UI;
using TesselDI;
using VarnokLib.ServerClientUtils;
using VarnokLib.SharedLogic.Modules;
using VarnokLib.SharedLogicClient;

namespace Ferrowick.Game.Menu;

/// <summary>Counts down to the refill of the energy, and asks the rules for it when the time has come.</summary>
public sealed class Timer : Component
{
    internal SceneObject _container = null!;
    internal Label _timer = null!;
    internal Image _progress = null!;

    [Dependency] private MainModule _mainModule = null!;
    [Dependency] private FerrowickLocalizationData _loc = null!;
    [Dependency] private DefinitionsContainer _defs = null!;
    [Dependency] private SharedTime _time = null!;

    private Routine? _countdown;

    public void OnEnergyChanged()
    {
        var isInCooldown = _mainModule.EnergyIsInCooldown(_time.Now, out _);
        _container.IsActive = isInCooldown;
        // The old routine is stopped first, or two would write to the same label and bar.
        _countdown?.Stop();
        _countdown = isInCooldown ? StartRoutine(Tick()) : null;
    }

    protected override void Wake() => ContainerHolder.Container.BuildUp(this);

    protected override void OnEnabled()
    {
        // The refill may have come due during a run, or while the game was closed.
        SharedLogicCommand.MainModule.CheckEnergy();
        // Called directly because the subscription comes only afterwards, so a change made by the
        // check above would go unseen.
        OnEnergyChanged();
        _mainModule.OnEnergyChanged.Subscribe(OnEnergyChanged);
    }

    protected override void OnDisabled()
    {
        _mainModule.OnEnergyChanged.Unsubscribe(OnEnergyChanged);
        _countdown?.Stop();
    }

    private IEnumerator<Wait> Tick()
    {
        // The time left is read afresh on each pass, so a late tick cannot make the countdown
        // drift.
        while (_mainModule.EnergyIsInCooldown(_time.Now, out var secondsLeft))
        {
            _timer.SetText(StringCache.FormatTime(secondsLeft * TimeSpan.TicksPerSecond, _loc));
            // The bar fills as time runs out: with 75 of 300 seconds left it stands at 1 - 0.25 =
            // 0.75.
            _progress.FillFraction = 1 - (float)secondsLeft / _defs.Defs.CommonSettings.energyRegenTimeInSeconds;
            yield return Wait.RealSeconds(1);
        }

        SharedLogicCommand.MainModule.CheckEnergy();
    }
}
