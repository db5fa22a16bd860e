using Ferrowick.Game.Texts;
using Tessel.Scenes;
using Tessel.Text;
using TesselDI;
using VarnokLib.SharedLogic.Modules;

namespace Ferrowick.Game.Menu;

/// <summary>The overlay that shows the player's energy above the menus.</summary>
public sealed class TopPanel : Component
{
    internal Label _energy = null!;
    internal Timer _timer = null!;

    [Dependency] private MainModule _mainModule = null!;

    public void OnEnergyChanged() => _energy.SetText(StringCache.AppendClean(_mainModule.Energy));

    /// <summary>What a press on the energy does: nothing, as energy is not for sale.</summary>
    public void AddEnergy()
    {
    }

    protected override void Wake()
    {
        ContainerHolder.Container.BuildUp(this);
        OnEnergyChanged();
        _mainModule.OnEnergyChanged.Subscribe(OnEnergyChanged);
    }

    protected override void OnDestroyed() => _mainModule.OnEnergyChanged.Unsubscribe(OnEnergyChanged);
}
