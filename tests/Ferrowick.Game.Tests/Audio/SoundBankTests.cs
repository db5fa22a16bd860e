/*
 * Checks the shipped sounds by their samples, and the loading of sounds by means of small banks
 * made up for the purpose. LoadNote wraps the text of one note in a complete sounds.json with one
 * sine instrument, so a test states only what it is about, be it a pitch or a mistake.
 */
using Ferrowick.Game.Audio.Synthesis;
using Tessel.Testing;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Tests.Audio;

public class SoundBankTests
{
    [Fact]
    public void ShippedSoundsAreAudibleAndNeitherClipNorClick()
    {
        Assert.All(SoundBank.Load(GameContent.DefaultDirectory).Sounds, sound =>
        {
            var samples = sound.Samples.ToArray();
            Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.8f);
            // An average away from zero would mean that the whole wave is shifted to one side.
            Assert.InRange(samples.Average(), -0.001f, 0.001f);
            Assert.All([samples[0], samples[^1]], sample => Assert.Equal(0, sample, tolerance: 0.0001));

            // A click is a kink in the wave, far sharper than any of its overtones can bend it.
            var sharpestBend = Enumerable.Range(1, samples.Length - 2)
                .Max(i => Math.Abs(samples[i - 1] - 2 * samples[i] + samples[i + 1]));
            // The bend is the second difference: samples 0, 0.1, 0.2 give 0, while 0, 0.1, 0 give
            // 0.2 and fail.
            Assert.InRange(sharpestBend, 0, 0.04f);
        });
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb3", 233)]
    public void ANoteSoundsAtItsPitch(string pitch, int hertz)
    {
        var samples = LoadNote($"'at': 0, 'for': 1, 'on': 'sine', 'play': '{pitch}'").Find("note")!.Samples.ToArray();

        // A wave rises through zero once per cycle, so one second of A4 gives about 440 such
        // pairs. A crossing that lands on a sample of exactly 0 matches no pair.
        var cycles = samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, > 0));
        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("'at': 0, 'for': 1, 'on': 'sine', 'play': 'H4'", "\"H4\"")]
    [InlineData("'at': 0, 'for': 1, 'on': 'tuba', 'play': 'A4'", "\"tuba\"")]
    [InlineData("'at': -1, 'for': 1, 'on': 'sine', 'play': 'A4'", "\"at\"")]
    [InlineData("'at': 0, 'on': 'sine', 'play': 'A4'", "\"for\"")]
    public void AMistakeIsNamedOnLoadingNotOnPlaying(string note, string culprit)
    {
        var message = Assert.Throws<ContentException>(() => LoadNote(note)).Message;

        Assert.Contains("sounds.json", message);
        Assert.Contains(culprit, message);
    }

    private static SoundBank LoadNote(string note)
    {
        // The folder lasts only until this method returns, so the bank is loaded before that.
        using var content = new TempFolder();
        File.WriteAllText(content.PathOf("sounds.json"), $$"""
            {
              'instruments': { 'sine': { 'attack': 0.01, 'overtones': [{ 'ratio': 1, 'level': 1, 'halfLife': 1 }] } },
              'sounds': { 'note': { 'peak': 0.5, 'notes': [{ {{note}} }] } }
            }
            """.Replace('\'', '"'));
        return SoundBank.Load(content.Path);
    }
}
