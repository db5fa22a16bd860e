/*
 * Listens to the mixed output of AudioSources by measuring the highest level that the test host
 * receives. Play starts a source on a sound of constant level, so that the expected peak is plain
 * arithmetic, and PeakOver clears the host's peak, runs the engine for a while and reads it back.
 * Tests that change a source step a frame before measuring, so that the old level has passed.
 */
using Tessel.Audio;
using Tessel.Testing;

namespace Tessel.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ASoundPlaysOnceAtTheVolumeOfItsSource()
    {
        var source = Play(0.8f);

        Assert.Equal(0.8f, PeakOver(0.2));
        source.Volume = 0.5f;
        _engine.Step();
        // The sound's level times the source's volume: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, PeakOver(0.2), 1e-5f);
        Assert.True(source.IsPlaying);

        _engine.RunFor(0.6);
        Assert.Equal((0, false), (PeakOver(2), source.IsPlaying));
    }

    [Fact]
    public void WhereThereAreListenersOneMustBeEnabled()
    {
        Play(0.5f);
        var first = _engine.Add<SoundListener>(listener => listener.Enabled = false);
        Assert.Equal(0, PeakOver(0.1));

        var second = _engine.Add<SoundListener>();
        Assert.Equal(0.5f, PeakOver(0.1));
        second.Destroy();
        // The disabled listener still exists, so the scene counts as having listeners and stays
        // silent. Once it is destroyed too, sound is heard without any.
        Assert.Equal(0, PeakOver(0.1));
        first.Destroy();
        Assert.Equal(0.5f, PeakOver(0.1));
    }

    [Fact]
    public void SourcesAreSummedWithoutLeavingTheRange()
    {
        Play(0.25f);
        Play(0.5f);
        Assert.Equal(0.75f, PeakOver(0.1));

        Play(0.5f);
        // The three sources add up to 1.25, which is held at 1.
        Assert.Equal(1, PeakOver(0.1));
    }

    [Fact]
    public void ANewSoundCutsTheOldOneOffWithoutAClick()
    {
        var source = Play(0.8f);
        _engine.Step();

        source.Sound = Level(0.1f);
        source.Play();
        _engine.Host.Advance(0.002);
        _engine.Host.AudioPeak = 0;
        _engine.Host.Advance(0.01);

        // Past the first two milliseconds the old sound is partly faded: a hard cut would give 0.1
        // and no fade at all 0.8.
        Assert.InRange(_engine.Host.AudioPeak, 0.3f, 0.7f);
        Assert.Equal(0.1f, PeakOver(0.2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PausingOrDestroyingSilences(bool byPausing)
    {
        var source = Play(0.8f);
        _engine.Step();

        if (byPausing)
            _engine.Minimize();
        else
            source.SceneObject.Destroy();
        _engine.Step();

        Assert.Equal((0, false), (PeakOver(0.2), source.IsPlaying));
    }

    [Fact]
    public void AFrameWithSoundAllocatesNothing()
    {
        Play(0.8f);

        Assert.Equal(0, _engine.MeasureAllocatedBytes(30));
    }

    /// <summary>
    /// One sample repeated SampleRate times makes one second of sound, so a test must finish
    /// measuring within that second.
    /// </summary>
    private static Sound Level(float level) => new("Level", () => [.. Enumerable.Repeat(level, Sound.SampleRate)]);

    private AudioSource Play(float level)
    {
        var source = _engine.Add<AudioSource>();
        source.Sound = Level(level);
        source.Play();
        return source;
    }

    private float PeakOver(double seconds)
    {
        _engine.Host.AudioPeak = 0;
        _engine.RunFor(seconds);
        return _engine.Host.AudioPeak;
    }
}
