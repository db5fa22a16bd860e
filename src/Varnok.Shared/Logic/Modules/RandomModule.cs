using System.Buffers.Binary;
using TesselDI;
using VarnokLib.SharedLogicBase;

namespace VarnokLib.SharedLogic.Modules;

/// <summary>The rules' random numbers: a linear congruential generator whose seed is part of the state.</summary>
/// <remarks>A draw changes the control hash, so it must happen inside a command.</remarks>
public sealed class RandomModule(Container container) : SharedLogicModule<RandomModuleState>(container)
{
    public const int MaxSeed = 233280;

    private const long Multiplier = 9301;
    private const long Increment = 49297;

    /// <summary>First of all, so that other modules can draw while they make their default state.</summary>
    public override int MakeDefaultStatePriority => 1000;

    public override void MakeDefaultState()
    {
        var endOfId = BinaryPrimitives.ReadInt32LittleEndian(SharedLogic.PlayerId.ToByteArray().AsSpan(12));
        State = new RandomModuleState { RandomSeed = VarnokMathf.Abs(endOfId % MaxSeed) };
    }

    /// <summary>From 0 up to but excluding 1; a decimal, because that rounds alike on every machine.</summary>
    [SharedCommand]
    public decimal Random()
    {
        State.RandomSeed = (int)((State.RandomSeed * Multiplier + Increment) % MaxSeed);
        return (decimal)State.RandomSeed / MaxSeed;
    }

    /// <summary>From 0 up to but excluding <paramref name="max"/>.</summary>
    public int RandomInt(int max) => (int)(Random() * max);

    public int RandomInt(int min, int max) => min + RandomInt(max - min);

    /// <summary>Fills the array with values from 0 to 254.</summary>
    public void RandomBytes(byte[] data)
    {
        for (var i = 0; i < data.Length; i++)
            data[i] = (byte)RandomInt(byte.MaxValue);
    }

    /// <summary>Counts upward from <paramref name="min"/>, even when <paramref name="max"/> lies below it.</summary>
    public decimal RandomDecimal(decimal min, decimal max) => min + Random() * Math.Abs(max - min);

    /// <summary>The list must not be empty.</summary>
    public T RandomElement<T>(IReadOnlyList<T> list) => list[RandomInt(0, list.Count)];

    /// <summary>Draws an element with a chance in proportion to its weight.</summary>
    public T? ChooseByRandom<T>(IEnumerable<T> collection, Func<T, decimal> proportionGetter) =>
        ChooseByPredefinedRandom(collection, proportionGetter, Random());

    /// <summary>The element on which the share <paramref name="rndD"/> of the total weight falls, if any.</summary>
    public T? ChooseByPredefinedRandom<T>(IEnumerable<T> collection, Func<T, decimal> proportionGetter, decimal rndD)
    {
        var target = rndD * collection.Sum(proportionGetter);
        foreach (var element in collection)
        {
            var proportion = proportionGetter(element);
            if (target < proportion)
                return element;
            target -= proportion;
        }

        return default;
    }
}
