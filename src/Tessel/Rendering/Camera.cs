using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.Rendering;

/// <summary>Draws the world in perspective, looking along its transform's forward axis.</summary>
/// <remarks>In the window its picture lies just below the first canvas that names it, or else below them all.</remarks>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera that <see cref="Main"/> finds.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera on an active object tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main =>
        Scene.FindAll<Camera>().Find(static camera => camera.Enabled && camera.SceneObject.Tag == MainTag);

    /// <summary>The angle from the bottom of the view to its top, held to 1..179.</summary>
    public float FieldOfViewDegrees { get; set => field = Math.Clamp(value, 1, 179); } = 60;

    /// <summary>What is drawn behind the world. While it is transparent, what lies below shows through.</summary>
    public Color Background { get; set; } = Color.Transparent;

    /// <summary>The light that reaches every face, also those that no <see cref="Light"/> shines on.</summary>
    public Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.4f);

    /// <summary>The layers that the camera sees, one bit for each.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Where the camera draws; null for the window.</summary>
    public RenderTarget? Target { get; set; }

    public int PixelWidth => Target?.Width ?? Engine.Current.Host.SurfaceSize.Width;

    public int PixelHeight => Target?.Height ?? Engine.Current.Host.SurfaceSize.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;

    internal CameraPicture Picture { get; } = new();

    /// <summary>The height of what the camera sees at a distance in front of it.</summary>
    public float ViewHeightAt(float distance) =>
        2 * distance * MathF.Tan(float.DegreesToRadians(FieldOfViewDegrees / 2));

    /// <summary>Draws the world as it is now, without waiting for the end of the frame.</summary>
    public void Render()
    {
        if (!Picture.Update(this))
            return;

        Target?.Picture = Texture.FromDrawing(PixelWidth, PixelHeight, Picture.Draw);
        Engine.RequestRedraw();
    }

    protected override void OnEnabled()
    {
        CameraSystem.Current.Cameras.Add(this);
        Engine.RequestRedraw();
    }

    protected override void OnDisabled()
    {
        CameraSystem.Current.Cameras.Remove(this);
        Engine.RequestRedraw();
    }

    protected override void OnDestroyed() => Picture.Dispose();
}
