/*
 * Follows MainModule through commands run at chosen moments: energy that is spent and refilled
 * over time, and scores kept for a season or beyond it. The constructor makes _announced record
 * the energy at each change event, so tests compare histories and not just end values. The default
 * state has 5 energy, which is also the maximum, and a quiz costs 1.
 */
using S;
using VarnokLib.SharedLogic.Modules;

namespace Varnok.Shared.Tests.Logic;

public class MainModuleTests
{
    private readonly TestLogic _game = new();
    private readonly List<int> _announced = [];

    public MainModuleTests() => Module.OnEnergyChanged.Subscribe(() => _announced.Add(Module.Energy));

    private MainModule Module => _game.Module<MainModule>();

    private int SecondsToRefill => Module.EnergyIsInCooldown(TestLogic.Start, out var seconds) ? seconds : 0;

    [Fact]
    public void TheFirstRunArmsOneRefillThatIsDueInItsLastSecond()
    {
        _game.Run(new MainModule_StartQuiz());
        _game.Run(new MainModule_StartQuiz(), atSeconds: 10);
        // The first run at 0 armed a refill due at 600, and the second run at 10 did not move it.
        // Two seconds before the end nothing happens, but with half a second left the check
        // already fills up to 5.
        _game.Run(new MainModule_CheckEnergy(), atSeconds: 598);
        Assert.Equal([4, 3], _announced);

        _game.Run(new MainModule_CheckEnergy(), atSeconds: 599.5);

        Assert.Equal([4, 3, 5], _announced);
        Assert.False(Module.EnergyIsInCooldown(TestLogic.Start.AddSeconds(1200), out var secondsLeft));
        // The due time outlives the refill, so the count goes on below zero: 600 - 1200 = -600.
        Assert.Equal(-600, secondsLeft);
    }

    [Fact]
    public void EnergyAboveTheMaximumArmsNothingAndIsCutByTheNextCheck()
    {
        _game.Run(new MainModule_AddEnergyForOneQuiz());
        // Going from 6 to 5 does not fall below the maximum, so no refill is armed.
        _game.Run(new MainModule_StartQuiz());
        _game.Run(new MainModule_DebugGiveEnergy());
        _game.Run(new MainModule_CheckEnergy());

        Assert.Equal([6, 5, 15, 5], _announced);
        Assert.Equal(0, SecondsToRefill);
    }

    [Fact]
    public void EnergyGoesBelowZeroAndTheDebugCommandKeepsARunningRefill()
    {
        _game.Run(new MainModule_DebugRemoveEnergy());
        _game.Run(new MainModule_DebugGiveEnergy());
        _game.Run(new MainModule_DebugRemoveEnergy(), atSeconds: 50);
        _game.Run(new MainModule_StartQuiz(), atSeconds: 60);

        Assert.Equal([-5, 5, -5, -6], _announced);
        // The value 600 dates the refill to the first command: armed again at 50 or 60 it would
        // read 650 or 660. CanStartQuiz is advice to callers, as the command itself still took
        // energy at -5.
        Assert.Equal((600, false), (SecondsToRefill, Module.CanStartQuiz));
    }

    [Theory]
    [InlineData(100, "", 100, "Ada")]
    [InlineData(100, "Bo", 100, "Bo")]
    [InlineData(120, null, 120, "Ada")]
    [InlineData(50, "Bo", 100, "Ada")]
    public void AResultReplacesTheBestUnlessItIsLower(int result, string? name, int best, string storedName)
    {
        _game.Run(new MainModule_RegisterGlobalResult { result = 100, name = "Ada" });
        // This login clears BestCrafterScore but not GlobalScore. So a later result of 50 becomes
        // the season's best while 100 stays the global one.
        _game.Run(new MainModule_Login { season = 0 });

        _game.Run(new MainModule_RegisterGlobalResult { result = result, name = name });

        Assert.Equal((best, storedName, result), (Module.GlobalScore, Module.Name, Module.BestCrafterScore));
    }

    [Fact]
    public void OnlyANewSeasonResetsTheSeasonsScores()
    {
        _game.Run(new MainModule_Login { season = 3 });
        _game.Run(new MainModule_RegisterDailyResult { result = 70 });
        _game.Run(new MainModule_RegisterGlobalResult { result = 40 });

        _game.Run(new MainModule_Login { season = 3 });
        // BestCrafterScore is the higher of the season's daily and global results, 70 over 40, and
        // a repeated login to season 3 leaves it alone.
        Assert.Equal((40, 70, 70), (Module.GlobalScore, Module.DailyScore, Module.BestCrafterScore));
        _game.Run(new MainModule_Login { season = 4 });
        Assert.Equal((40, 0, 0), (Module.GlobalScore, Module.DailyScore, Module.BestCrafterScore));
    }
}
