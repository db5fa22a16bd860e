using TesselDI;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The player's core progress: energy, best scores, name and whether ads are off.</summary>
/// <remarks>
/// Energy does not trickle back. A run started at full energy arms one refill moment, and the first
/// <see cref="CheckEnergy"/> after it sets energy to full. In between, energy has no upper or lower bound.
/// </remarks>
public sealed class MainModule : SharedLogicModule<MainModuleState>
{
    private const int DebugEnergyStep = 10;
    private const double SecondsPerTick = 0.0000001;

    public MainModule(Container container) : base(container)
    {
        OnEnergyChanged = new(ScheduledActionCaller);
        OnAdsDisabled = new(ScheduledActionCaller);
        Defs = SharedLogic is SharedLogicDefault<Definitions> game ? game.Defs : new Definitions();
    }

    public ScheduledAction OnEnergyChanged { get; }

    public ScheduledAction OnAdsDisabled { get; }

    /// <summary>The host's definitions; empty ones, in which runs are free, under a host over another root.</summary>
    public Definitions Defs { get; }

    public int Energy => State.Energy;

    public bool CanStartQuiz => Energy >= Settings.energyPerQuiz;

    public int GlobalScore => State.GlobalScore;

    public int DailyScore => State.DailyScore;

    public int BestCrafterScore => State.BestCrafterScore;

    public string? Name => State.Name;

    public bool AdsDisabled => State.AdsDisabled;

    private CommonSettings Settings => Defs.CommonSettings;

    public override void MakeDefaultState() =>
        State = new MainModuleState { Energy = Settings.maxEnergy, DailySeason = -1 };

    /// <summary>Whether at least one whole second is left until the refill.</summary>
    /// <param name="now">The moment to judge.</param>
    /// <param name="timeLeftInSeconds">Zero or negative once the refill is due.</param>
    public bool EnergyIsInCooldown(DateTime now, out int timeLeftInSeconds)
    {
        timeLeftInSeconds = (int)((State.EnergyFullyRegainedTimestamp - now.Ticks) * SecondsPerTick);
        return timeLeftInSeconds > 0;
    }

    [SharedCommand]
    internal void StartQuiz()
    {
        ArmRefillIfFull();
        SetEnergy(Energy - Settings.energyPerQuiz);
    }

    [SharedCommand]
    internal void AddEnergyForOneQuiz() => SetEnergy(Energy + Settings.energyPerQuiz);

    [SharedCommand]
    internal void CheckEnergy()
    {
        if (!EnergyIsInCooldown(CommandTimestamp, out _))
            SetEnergy(Settings.maxEnergy);
    }

    [SharedCommand]
    internal void RegisterGlobalResult(int result, string? name) => RegisterResult(ref State.GlobalScore, result, name);

    [SharedCommand]
    internal void RegisterDailyResult(int result, string? name) => RegisterResult(ref State.DailyScore, result, name);

    [SharedCommand]
    internal void Login(int season)
    {
        if (season == State.DailySeason)
            return;

        State.DailySeason = season;
        State.DailyScore = 0;
        State.BestCrafterScore = 0;
    }

    [SharedCommand]
    internal void DebugGiveEnergy() => SetEnergy(Energy + DebugEnergyStep);

    [SharedCommand]
    internal void DebugRemoveEnergy()
    {
        if (!EnergyIsInCooldown(CommandTimestamp, out _))
            ArmRefillIfFull();
        SetEnergy(Energy - DebugEnergyStep);
    }

    /// <summary>For other modules, inside a command.</summary>
    public void DisableAds()
    {
        State.AdsDisabled = true;
        OnAdsDisabled.Schedule();
    }

    private void ArmRefillIfFull()
    {
        if (Energy == Settings.maxEnergy)
        {
            State.EnergyFullyRegainedTimestamp =
                CommandTimestamp.Ticks + Settings.energyRegenTimeInSeconds * TimeSpan.TicksPerSecond;
        }
    }

    private void SetEnergy(int energy)
    {
        State.Energy = energy;
        OnEnergyChanged.Schedule();
    }

    private void RegisterResult(ref int bestScore, int result, string? name)
    {
        // An equal result counts, because the result screen sends it again with the name that was typed.
        if (result >= bestScore)
        {
            bestScore = result;
            if (!string.IsNullOrEmpty(name))
                State.Name = name;
        }

        State.BestCrafterScore = Math.Max(State.BestCrafterScore, result);
    }
}
