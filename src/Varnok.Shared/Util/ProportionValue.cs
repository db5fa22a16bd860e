namespace VarnokLib.ServerShared;

/// <summary>A value with its weight in a random choice.</summary>
public sealed class ProportionValue<T>
{
    public float Proportion { get; set; }

    public T? Value { get; set; }

    /// <summary>Another holder of the same weight and value; the value itself is not copied.</summary>
    public ProportionValue<T> Clone() => new() { Proportion = Proportion, Value = Value };
}

/// <summary>Weighted choice. Where nothing has any weight, the result is the type's default.</summary>
public static class ProportionValue
{
    private static readonly Random random = Random.Shared;

    public static ProportionValue<T> Create<T>(float proportion, T value) =>
        new() { Proportion = proportion, Value = value };

    /// <summary>Chooses by a number from 0 up to, but not including, 1.</summary>
    public static T? ChooseByPredefinedRandom<T>(this IEnumerable<ProportionValue<T>> collection, float random) =>
        collection.ChooseByPredefinedRandom(item => item.Proportion, random) is { } chosen ? chosen.Value : default;

    /// <inheritdoc cref="ChooseByPredefinedRandom{T}(IEnumerable{ProportionValue{T}}, float)"/>
    public static T? ChooseByPredefinedRandom<T>(
        this IEnumerable<T> collection, Func<T, float> getProportion, float random)
    {
        // Not Sum, which adds in 64 bits and so rounds differently from the subtractions below.
        var rest = collection.Aggregate(0f, (sum, item) => sum + getProportion(item)) * random;
        foreach (var item in collection)
        {
            var proportion = getProportion(item);
            if (rest < proportion)
                return item;
            rest -= proportion;
        }

        return default;
    }

    /// <inheritdoc cref="ChooseByPredefinedRandom{T}(IEnumerable{ProportionValue{T}}, float)"/>
    public static T? ChooseByPredefinedRandom<T>(
        this IEnumerable<T> collection, Func<T, float> getProportion, decimal random) =>
        collection.ChooseByPredefinedRandom(getProportion, (float)random);

    public static T? ChooseByRandom<T>(this IEnumerable<ProportionValue<T>> collection) =>
        collection.ChooseByPredefinedRandom(random.NextSingle());

    public static T? ChooseByRandom<T>(this IEnumerable<T> collection, Func<T, float> getProportion) =>
        collection.ChooseByPredefinedRandom(getProportion, random.NextSingle());
}
