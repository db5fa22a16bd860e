namespace Ferrowick.Figures.Tests;

public sealed class TableTests
{
    [Theory]
    // Beside the earlier build, the figure may not exceed it by any amount.
    [InlineData(87.5, 88.6, false)]
    [InlineData(88.6, 88.6, false)]
    [InlineData(88.7, 88.6, true)]
    // Alone, its multiple of the floor's is read to the tenth that the earlier one is known to: 2.02x is 2.0x.
    [InlineData(87.5, null, false)]
    [InlineData(88.9, null, false)]
    [InlineData(89.0, null, true)]
    public void Memory_is_judged_against_the_earlier_build_or_the_multiple_it_was_measured_at(
        double game, double? before, bool misses)
    {
        var table = new Table(hasBefore: before is not null);

        table.AddNoWorse("Resident on the menu", new Figure(game, Floor: 43.4, before), "MB", measuredBefore: 2.0);

        Assert.Equal(misses, table.HasMisses);
    }
}
