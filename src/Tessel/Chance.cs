namespace Tessel;

/// <summary>Random numbers from the host, so that a test can replay them from a seed.</summary>
public static class Chance
{
    /// <summary>The generator itself, for shuffling and the like.</summary>
    public static Random Source => Engine.Current.Host.Random;

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Fraction => Source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, the limit; else min.</summary>
    public static int Range(int min, int limit) => limit > min ? Source.Next(min, limit) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, Fraction);
}
