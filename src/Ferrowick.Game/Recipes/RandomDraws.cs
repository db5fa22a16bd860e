using Tessel;

namespace Ferrowick.Game.Recipes;

/// <summary>Drawing without putting back.</summary>
internal static class RandomDraws
{
    /// <summary>Removes an entry chosen at random, and returns it.</summary>
    public static T TakeRandom<T>(this List<T> pool)
    {
        var index = Chance.Range(0, pool.Count);
        var taken = pool[index];
        pool.RemoveAt(index);
        return taken;
    }
}
