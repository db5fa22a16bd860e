using System.Numerics;
using SkiaSharp;
using Tessel.Scenes;
using TesselDI;

namespace VarnokLib.Utils;

/// <summary>Shows a sprite of a <see cref="ParticlesCache"/> where its object is, while it is enabled.</summary>
public class ParticlesCacheProxy : Component
{
    private ParticlesCache? _particlesCache;
    private string _particleSystemName = "";
    private bool _applyRotation;
    [NotCopied] private ParticlesCacheReference? _particlesCacheReference;

    public bool AutoRespawn { get; set; }

    /// <summary>The cache to use instead of the container's.</summary>
    public ParticlesCache? ParticlesCache { set => _particlesCache = value; }

    /// <summary>Which of the cache's emitters draws the sprite.</summary>
    public string ParticleSystemName { set => _particleSystemName = value; }

    /// <summary>Whether the sprite turns with the object.</summary>
    public bool ApplyRotation { set => _applyRotation = value; }

    public SKColor StartColor { get; set; } = SKColors.White;

    public float StartSize { get; set; } = 1;

    public bool ApplyStartSize { get; set; } = true;

    private Vector3 AnglesDegrees => Rotations.ToDegrees(Transform.Rotation);

    protected override void Wake() =>
        _particlesCache = _particlesCache.OrNull() ?? ContainerHolder.Container.Resolve<ParticlesCache>();

    protected override void OnEnabled()
    {
        _particlesCacheReference = _particlesCache.OrNull()
            ?.AddParticle(_particleSystemName, Transform.Position, AnglesDegrees, _applyRotation, StartColor);
        _particlesCacheReference?.AutoRespawn = AutoRespawn;

        // Enabled after this frame's updates, the sprite would otherwise flash at the emitter's size.
        Update();
    }

    protected override void Update() => Show(StartColor, StartSize);

    protected override void OnDisabled()
    {
        _particlesCacheReference?.Killed = true;
        _particlesCacheReference = null;
    }

    /// <summary>Puts the sprite, if there is one, where the object is, and gives it this look.</summary>
    protected void Show(SKColor color, float size)
    {
        if (_particlesCacheReference is not { } reference)
            return;

        reference.Position = Transform.Position;
        reference.Rotation = AnglesDegrees;
        reference.StartColor = color;
        reference.StartSize = size;
        reference.ApplyStartSize = ApplyStartSize;
    }
}
