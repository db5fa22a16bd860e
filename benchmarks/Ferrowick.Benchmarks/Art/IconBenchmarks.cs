using BenchmarkDotNet.Attributes;
using Ferrowick.Game.Art;

namespace Ferrowick.Benchmarks.Art;

/// <summary>What the art costs at the start, and what painting all of it would add.</summary>
public class IconBenchmarks
{
    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "content", "art");

    [Benchmark(Baseline = true)]
    public IconLibrary Load() => new(_folder);

    [Benchmark]
    public int LoadAndPaintEveryItem() => Load().Items.Values.Sum(icon => icon.Texture.Width);
}
