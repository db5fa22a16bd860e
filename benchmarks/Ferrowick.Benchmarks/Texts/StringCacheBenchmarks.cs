using System.Globalization;
using BenchmarkDotNet.Attributes;
using Ferrowick.Game.Texts;

namespace Ferrowick.Benchmarks.Texts;

/// <summary>A countdown text through the string cache, against the base library's formatting.</summary>
public class StringCacheBenchmarks
{
    private const string Countdown = "{0}:{1:D2}";

    [Benchmark(Baseline = true)]
    public int StringFormat() => string.Format(CultureInfo.InvariantCulture, Countdown, 59, 7).Length;

    [Benchmark]
    public int ConcatFormat() => StringCache.ConcatFormatClean(Countdown, 59, 7).Length;
}
