using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.Rendering;

/// <summary>Shines on the whole world along its transform's forward axis, like the sun, without shadows.</summary>
public sealed class Light : Component
{
    /// <summary>What it adds to the ambient light on a face that it meets head on.</summary>
    public Color Color { get; } = new(0.6f, 0.6f, 0.6f);

    protected override void OnEnabled() => CameraSystem.Current.Lights.Add(this);

    protected override void OnDisabled() => CameraSystem.Current.Lights.Remove(this);
}
