using System.Numerics;
using SkiaSharp;

namespace Tessel.Rendering;

/// <summary>A triangle of one colour as it appears in a picture. Equal triangles draw equal pixels.</summary>
/// <remarks>A corner's x and y are pixels from the top left; z is its nearness, one over its distance.</remarks>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, SKColor Color, DrawingTurn Turn);
