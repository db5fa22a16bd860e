/*
 * Times a change to a label's text followed by a read of its LineCount, for a repeated number, a
 * changing number and alternating paragraphs. Start must run first to build the engine and one
 * label of 300 by 90, which the benchmarks share. None of them steps the engine, so no frame is
 * part of the time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tessel;
using Tessel.Graphics;
using Tessel.Hosting;
using Tessel.Text;
using Tessel.UI;

namespace Ferrowick.Benchmarks.Labels;

/// <summary>What it costs to give a label a text and have it shaped and fitted, without the drawing.</summary>
public class LabelBenchmarks
{
    private static readonly string[] Paragraphs =
    [
        "Drag the stacks into the grid to rebuild the recipe before the time runs out.",
        "時間切れになる前に、素材をグリッドにドラッグしてレシピを完成させよう。",
    ];

    private HeadlessHost _host = null!;
    private Engine _engine = null!;
    private Label _label = null!;
    private int _count;

    [GlobalSetup]
    public void Start()
    {
        _host = new HeadlessHost(Path.GetTempPath());
        _engine = new Engine(_host);
        _label = Canvas.Create("Canvas", new Vector2(540, 960)).AddLabel("Label", "", 40, Color.White).Sized(300, 90);
    }

    [GlobalCleanup]
    public void Stop()
    {
        _engine.Dispose();
        _host.Dispose();
    }

    [Benchmark]
    public int SameNumber()
    {
        _label.SetNumber(126);
        return _label.LineCount;
    }

    [Benchmark]
    public int NewNumber()
    {
        // The remainder cycles from 0 to 999, so each call sets a number unlike the one before,
        // with one to three digits.
        _label.SetNumber(_count++ % 1000);
        return _label.LineCount;
    }

    [Benchmark]
    public int NewParagraphShrunkToFit()
    {
        // Alternates between the two paragraphs, so the text differs from that of the previous
        // call.
        _label.Text = Paragraphs[_count++ % Paragraphs.Length];
        return _label.LineCount;
    }
}
