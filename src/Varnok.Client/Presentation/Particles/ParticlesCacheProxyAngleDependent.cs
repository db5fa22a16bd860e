using System.Numerics;
using Tessel.Animation;
using Tessel.Graphics;
using Tessel.Scenes;
using TesselDI;
using Varnok.Client.Presentation;

namespace VarnokLib.Utils;

/// <summary>A sprite that shrinks and fades as its object turns away from the camera, like a lamp's glare.</summary>
public sealed class ParticlesCacheProxyAngleDependent : ParticlesCacheProxy
{
    [Dependency] private CameraStack? _cameraStack = null;
    private Curve<float> _angleToSize = new(float.Lerp, (0, 0), (1, 1));

    /// <summary>The share of the size and the opacity, from side-on or behind (0) to facing the camera (1).</summary>
    public Curve<float> AngleToSize { set => _angleToSize = value; }

    protected override void Start() => ContainerHolder.Container.BuildUp(this);

    protected override void Update()
    {
        if (_cameraStack.OrNull()?.TopCamera is not { } camera)
            return;

        var facing = Math.Clamp(-Vector3.Dot(Transform.Forward, camera.Transform.Forward), 0, 1);
        var share = _angleToSize.At(facing);
        Show(((Color)StartColor).WithAlpha(share), StartSize * share);
    }
}
