using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.Rendering;

/// <summary>Everything that one camera sees: lit, cut off at the lens and projected onto its picture.</summary>
internal sealed class TriangleList
{
    private const float NearestDistance = 0.05f;

    private readonly List<Triangle> _triangles = [];
    private readonly List<(Vector3 Source, Vector3 Color)> _lights = [];
    private Vector3 _ambientLight;
    private Matrix4x4 _worldToView;
    private Vector2 _middle;
    private float _focalLengthPixels;

    /// <summary>The rotation of the camera that is looking.</summary>
    public Quaternion ViewRotation { get; private set; }

    public ReadOnlySpan<Triangle> Triangles => CollectionsMarshal.AsSpan(_triangles);

    public void Collect(Camera camera, SKSizeI size)
    {
        ViewRotation = camera.Transform.Rotation;
        _worldToView = Matrix4x4.CreateTranslation(-camera.Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(ViewRotation));
        _middle = new Vector2(size.Width, size.Height) / 2;
        _focalLengthPixels = size.Height / camera.ViewHeightAt(1);
        _ambientLight = Rgb(camera.AmbientLight);

        var system = CameraSystem.Current;
        _lights.Clear();
        foreach (var light in system.Lights)
            _lights.Add((Vector3.TransformNormal(-light.Transform.Forward, _worldToView), Rgb(light.Color)));

        _triangles.Clear();
        foreach (var shape in system.Shapes)
        {
            if (Layers.IsIn(camera.LayerMask, shape.SceneObject.Layer))
                shape.AddTo(this);
        }

        _triangles.Sort(static (first, second) => first.Turn.CompareTo(second.Turn));
    }

    /// <summary>Adds lit triangles: three indices into the world-space vertices for each.</summary>
    public void AddSurface(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, Material material)
    {
        var surface = material[Material.SurfaceColor];
        var glow = Rgb(material[Material.GlowColor]);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = ToView(vertices[indices[i]]);
            var b = ToView(vertices[indices[i + 1]]);
            var c = ToView(vertices[indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal == Vector3.Zero)
                continue;

            // The side that is lit is the one that the camera, at the origin, sees.
            normal = Vector3.Normalize(Vector3.Dot(normal, a) > 0 ? -normal : normal);
            var color = Color.FromVector(new Vector4(Rgb(surface) * LightOn(normal) + glow, surface.A));
            Add([a, b, c], color, isBlended: surface.A < 1, distance: (a.Z + b.Z + c.Z) / 3);
        }
    }

    /// <summary>Adds an unlit square around a point of the world.</summary>
    public void AddSquare(Vector3 middle, Quaternion rotation, float side, Color color)
    {
        var right = Vector3.TransformNormal(Vector3.Transform(Vector3.UnitX * side / 2, rotation), _worldToView);
        var up = Vector3.TransformNormal(Vector3.Transform(Vector3.UnitY * side / 2, rotation), _worldToView);
        var at = ToView(middle);
        Add([at - right - up, at + right - up, at + right + up, at - right + up], color, isBlended: true, at.Z);
    }

    private static Vector3 Rgb(Color color) => color.ToVector().AsVector3();

    private Vector3 ToView(Vector3 worldPoint) => Vector3.Transform(worldPoint, _worldToView);

    private Vector3 LightOn(Vector3 normal)
    {
        var sum = _ambientLight;
        foreach (var (source, color) in _lights)
            sum += color * Math.Max(0, Vector3.Dot(normal, source));
        return sum;
    }

    // What reaches behind the lens has no place in the picture, so the polygon is cut there before it is projected.
    private void Add(ReadOnlySpan<Vector3> polygon, SKColor color, bool isBlended, float distance)
    {
        Span<Vector3> corners = stackalloc Vector3[polygon.Length * 2];
        var count = 0;
        var from = polygon[^1];
        foreach (var to in polygon)
        {
            if (from.Z >= NearestDistance != to.Z >= NearestDistance)
            {
                // Always from the same end, so that two polygons cut the edge they share at the very same point.
                var (front, back) = from.Z > to.Z ? (from, to) : (to, from);
                corners[count++] = Project(Vector3.Lerp(front, back, (front.Z - NearestDistance) / (front.Z - back.Z)));
            }

            if (to.Z >= NearestDistance)
                corners[count++] = Project(to);
            from = to;
        }

        var turn = new DrawingTurn(isBlended, distance, _triangles.Count);
        for (var i = 2; i < count; i++)
            _triangles.Add(new Triangle(corners[0], corners[i - 1], corners[i], color, turn));
    }

    private Vector3 Project(Vector3 point) =>
        new(_middle + new Vector2(point.X, -point.Y) * (_focalLengthPixels / point.Z), 1 / point.Z);
}
