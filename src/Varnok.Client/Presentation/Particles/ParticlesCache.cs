using System.Numerics;
using SkiaSharp;
using Tessel;
using Tessel.Animation;
using Tessel.Scenes;

namespace VarnokLib.Utils;

/// <summary>Draws many sprites through a few emitters: one on each child, known by that child's name.</summary>
public sealed class ParticlesCache : Component
{
    [NotCopied] private Dictionary<string, PartcilesCacheMapEntry>? _cache;

    // Made on first use, as a proxy earlier in the same scene asks before this component wakes.
    private Dictionary<string, PartcilesCacheMapEntry> Cache => _cache ??= AdoptChildren();

    /// <summary>Removes an element in constant time, by putting the last one in its place.</summary>
    public static void FastRemove<T>(List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    /// <summary>Shows a sprite until its reference is killed. Null if there is no emitter of that name.</summary>
    public ParticlesCacheReference? AddParticle(
        string name, Vector3 position, Vector3 rotation, bool applyRotation, SKColor startColor)
    {
        if (!Cache.TryGetValue(name, out var entry))
        {
            Log.Error("Cache doesn't contain " + name);
            return null;
        }

        entry.Emit(position, startColor);
        entry.References.Add(new ParticlesCacheReference
        {
            Position = position,
            Rotation = rotation,
            ApplyRotation = applyRotation,
            StartColor = startColor,
        });
        return entry.References[^1];
    }

    protected override void Wake() => _cache ??= AdoptChildren();

    protected override void LateUpdate()
    {
        foreach (var entry in Cache.Values)
            entry.Synchronize();
    }

    private Dictionary<string, PartcilesCacheMapEntry> AdoptChildren()
    {
        Dictionary<string, PartcilesCacheMapEntry> entries = [];
        foreach (var child in Transform.Children)
        {
            child.LocalPosition = Vector3.Zero;
            child.LocalRotation = Quaternion.Identity;
            if (child.SceneObject.Get<ParticleEmitter>() is { } emitter)
                entries[child.Name] = new PartcilesCacheMapEntry(emitter);
        }

        return entries;
    }
}
