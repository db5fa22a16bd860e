namespace Tessel.Scenes;

/// <summary>A point of view on the scene, looking along its transform's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The tag of the camera that <see cref="Main"/> finds.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera on an active object tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main =>
        Scene.FindAll<Camera>().Find(static camera => camera.Enabled && camera.SceneObject.Tag == MainTag);

    /// <summary>The angle from the bottom of the view to its top.</summary>
    public float FieldOfViewDegrees { get; set; } = 60;

    public int PixelWidth => Engine.Current.Host.SurfaceSize.Width;

    public int PixelHeight => Engine.Current.Host.SurfaceSize.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;
}
