using System.Text.Json;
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
        using var document = JsonDocument.Parse(json, new() { CommentHandling = JsonCommentHandling.Skip });
        foreach (var entry in Member(document.RootElement, "instruments").EnumerateObject())
            _instruments[entry.Name] = ReadInstrument(entry.Value);

        foreach (var entry in Member(document.RootElement, "sounds").EnumerateObject())
        {
            var score = ReadScore(entry.Value);
            _sounds[entry.Name] = new Sound(entry.Name, () => Synthesizer.Render(score));
        }
    }

    public IReadOnlyCollection<Sound> Sounds => _sounds.Values;

    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static SoundBank Load(string contentDirectory) =>
        ContentFile.Read(Path.Combine(contentDirectory, "sounds.json"), json => new SoundBank(json));

    public Sound? Find(string name) => _sounds.GetValueOrDefault(name);

    private static Instrument ReadInstrument(JsonElement instrument) => new(
        Number(instrument, "attack", 0.001, 1),
        [.. Member(instrument, "overtones").EnumerateArray().Select(ReadOvertone)]);

    private static Overtone ReadOvertone(JsonElement overtone) => new(
        Number(overtone, "ratio", 0.25, 32),
        Number(overtone, "level", 0, 1),
        Number(overtone, "halfLife", 0.001, 10));

    private Score ReadScore(JsonElement sound)
    {
        List<Note> notes = [.. Member(sound, "notes").EnumerateArray().SelectMany(ReadChord)];
        return notes.Count > 0
            ? new Score(Number(sound, "peak", 0, 1), notes)
            : throw new InvalidDataException("A sound has no notes.");
    }

    private IEnumerable<Note> ReadChord(JsonElement chord)
    {
        var instrumentName = Member(chord, "on").ToString();
        if (!_instruments.TryGetValue(instrumentName, out var instrument))
            throw new InvalidDataException($"There is no instrument \"{instrumentName}\".");

        return Member(chord, "play").ToString().Split(' ').Select(pitch => new Note(
            Number(chord, "at", 0, 10),
            Number(chord, "for", 0.01, 10),
            instrument,
            Pitch.ToHertz(pitch),
            Number(chord, "level", 0, 1, whenAbsent: 1),
            Number(chord, "slide", -48, 48, whenAbsent: 0)));
    }

    private static double Number(JsonElement owner, string name, double least, double most, double? whenAbsent = null)
    {
        if (whenAbsent is { } fallback && !owner.TryGetProperty(name, out _))
            return fallback;

        var value = Member(owner, name).GetDouble();
        return value >= least && value <= most
            ? value
            : throw new InvalidDataException($"\"{name}\" must be from {least} to {most} in {owner}");
    }

    private static JsonElement Member(JsonElement owner, string name) =>
        owner.TryGetProperty(name, out var member) ? member : throw new InvalidDataException($"\"{name}\" is missing.");
}
