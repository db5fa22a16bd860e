using System.Numerics;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Rendering;
using Tessel.Scenes;

namespace Tessel.Testing;

// Setting up something for a camera to see, and comparing pictures.
public sealed partial class TestEngine
{
    /// <summary>Makes a main camera that looks at the origin from 5 units before it, in full ambient light.</summary>
    /// <remarks>Around the origin the picture is 10 units high.</remarks>
    public Camera AddCamera() => Add<Camera>(camera =>
    {
        camera.SceneObject.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(0, 0, -5);
        camera.FieldOfViewDegrees = 90;
        camera.AmbientLight = Color.White;
    });

    /// <summary>Makes a model with a material of its own: a cube, unless another mesh is given.</summary>
    public Model AddModel(Color color, Vector3 localPosition = default, Transform? parent = null, Mesh? mesh = null) =>
        new SceneObject("Model", parent).Add<Model>(model =>
        {
            model.Mesh = mesh ?? Mesh.Cube;
            model.Materials = [new Material(color)];
            model.Transform.LocalPosition = localPosition;
        });

    /// <summary>All that was last drawn, row by row from the top left.</summary>
    public SKColor[] ReadPixels()
    {
        using var picture = Host.Capture();
        return picture.Pixels;
    }

    /// <summary>How many of the pixels last drawn have this colour.</summary>
    public int CountPixels(SKColor color) => ReadPixels().Count(pixel => pixel == color);
}
