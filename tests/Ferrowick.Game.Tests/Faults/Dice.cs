/*
 * Gives the fault trials choices that repeat for the same seed.
 */
namespace Ferrowick.Game.Tests.Faults;

/// <summary>Seeded choices.</summary>
internal static class Dice
{
    /// <summary>Hashes the seed first: generators with neighbouring seeds begin with related numbers.</summary>
    public static Random For(int seed) =>
        new(BitConverter.ToInt32(System.Security.Cryptography.SHA256.HashData(BitConverter.GetBytes(seed))));

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static T PickWeighted<T>(this Random random, IReadOnlyList<(int Weight, T Choice)> choices)
    {
        // With weights 3 and 1 the draw is 0 to 3: 0, 1 and 2 fall below zero at the first choice,
        // 3 at the second.
        var left = random.Next(choices.Sum(choice => choice.Weight));
        return choices.First(choice => (left -= choice.Weight) < 0).Choice;
    }
}
