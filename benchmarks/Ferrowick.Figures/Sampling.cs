namespace Ferrowick.Figures;

/// <summary>Takes measurements on a machine that may have other work to do.</summary>
internal static class Sampling
{
    /// <summary>The median of each measurement. They take turns, so that a change of load falls on all alike.</summary>
    public static double[] Medians(int turns, params Func<double>[] measurements)
    {
        var samples = Array.ConvertAll(measurements, _ => new List<double>());
        for (var turn = 0; turn < turns; turn++)
        {
            foreach (var (measure, taken) in measurements.Zip(samples))
                taken.Add(measure());
        }

        return Array.ConvertAll(samples, taken => taken.Order().ElementAt(turns / 2));
    }
}
