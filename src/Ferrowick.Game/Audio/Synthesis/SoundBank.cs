/*
 * Reads instruments and sounds from JSON and keeps the sounds by name. Load runs the constructor
 * through ContentFile.Read; ReadScore gathers the notes of a sound, and ReadChord makes them from
 * its chords. Names, pitches and number ranges are checked during loading, while
 * Synthesizer.Render runs later, from the function that each Sound is given.
 */
using Newtonsoft.Json.Linq;
using Tessel.Audio;
using VarnokLib.SharedLogic;

namespace Ferrowick.Game.Audio.Synthesis;

/// <summary>The sounds that "sounds.json" describes. Each is synthesised when it is first played.</summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, Instrument> _instruments = [];
    private readonly Dictionary<string, Sound> _sounds = [];

    private SoundBank(string json)
    {
        var root = JObject.Parse(json);
        // Instruments come before sounds because ReadChord looks them up in _instruments.
        foreach (var (name, instrument) in (JObject)Member(root, "instruments"))
            _instruments[name] = ReadInstrument(instrument!);

        foreach (var (name, sound) in (JObject)Member(root, "sounds"))
        {
            var score = ReadScore(sound!);
            // The score is declared inside the loop, so each function keeps its own.
            _sounds[name] = new Sound(name, () => Synthesizer.Render(score));
        }
    }

    public IReadOnlyCollection<Sound> Sounds => _sounds.Values;

    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static SoundBank Load(string contentDirectory) =>
        ContentFile.Read(Path.Combine(contentDirectory, "sounds.json"), json => new SoundBank(json));

    public Sound? Find(string name) => _sounds.GetValueOrDefault(name);

    /// <summary>
    /// The least attack and half-life lie above zero because Synthesizer divides by both.
    /// </summary>
    private static Instrument ReadInstrument(JToken instrument) => new(
        Number(instrument, "attack", 0.001, 1),
        [.. Member(instrument, "overtones").Select(ReadOvertone)]);

    private static Overtone ReadOvertone(JToken overtone) => new(
        Number(overtone, "ratio", 0.25, 32),
        Number(overtone, "level", 0, 1),
        Number(overtone, "halfLife", 0.001, 10));

    private Score ReadScore(JToken sound)
    {
        // Filling a list runs the lazy ReadChord now, so a bad note fails the loading and not the
        // first playing. Render also needs at least one note, as it takes the maximum over them.
        List<Note> notes = [.. Member(sound, "notes").SelectMany(ReadChord)];
        return notes.Count > 0
            ? new Score(Number(sound, "peak", 0, 1), notes)
            : throw new InvalidDataException("A sound has no notes.");
    }

    private IEnumerable<Note> ReadChord(JToken chord)
    {
        var instrumentName = Member(chord, "on").ToString();
        if (!_instruments.TryGetValue(instrumentName, out var instrument))
            throw new InvalidDataException($"There is no instrument \"{instrumentName}\".");

        // "C4 E4 G4" gives three notes that share their start, length, level and slide. A doubled
        // space yields an empty pitch, which Pitch.ToHertz turns down.
        return Member(chord, "play").ToString().Split(' ').Select(pitch => new Note(
            Number(chord, "at", 0, 10),
            Number(chord, "for", 0.01, 10),
            instrument,
            Pitch.ToHertz(pitch),
            Number(chord, "level", 0, 1, whenAbsent: 1),
            Number(chord, "slide", -48, 48, whenAbsent: 0)));
    }

    /// <summary>
    /// Without whenAbsent the member is required. With it, only a missing member gets the fallback;
    /// one that is present must still lie in the range, ends included.
    /// </summary>
    private static double Number(JToken owner, string name, double least, double most, double? whenAbsent = null)
    {
        if (whenAbsent is { } fallback && owner[name] is null)
            return fallback;

        var value = (double)Member(owner, name);
        return value >= least && value <= most
            ? value
            : throw new InvalidDataException($"\"{name}\" must be from {least} to {most} in {owner.Path}.");
    }

    private static JToken Member(JToken owner, string name) =>
        owner[name] ?? throw new InvalidDataException($"\"{name}\" is missing.");
}
