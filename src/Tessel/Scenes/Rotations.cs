using System.Numerics;

namespace Tessel.Scenes;

/// <summary>Rotations as degrees about the axes, applied about z first, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromDegrees(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each between -180 and 180.</summary>
    public static Vector3 ToDegrees(Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(matrix.M31, matrix.M33);
        var pitch = MathF.Atan2(-matrix.M32, level);

        // Facing straight up or down, the turns about y and z are one and the same.
        var radians = level < 1e-4f
            ? new Vector3(pitch, MathF.Atan2(-matrix.M13, matrix.M11), 0)
            : new Vector3(pitch, MathF.Atan2(matrix.M31, matrix.M33), MathF.Atan2(matrix.M12, matrix.M22));
        return Vector3.RadiansToDegrees(radians);
    }

    /// <summary>The upright rotation whose forward axis points along <paramref name="direction"/>.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    /// <summary>Swings one vector towards another about the origin, while its length changes evenly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float share)
    {
        var axis = Vector3.Cross(from, to);
        var radians = MathF.Atan2(axis.Length(), Vector3.Dot(from, to));
        if (from == Vector3.Zero || to == Vector3.Zero || radians == 0)
            return Vector3.Lerp(from, to, share);

        // Between opposite vectors every way round is as short as any other.
        axis = axis.LengthSquared() > 0 ? Vector3.Normalize(axis) : Vector3.Transform(Vector3.UnitY, Facing(from));
        var swung = Vector3.Transform(Vector3.Normalize(from), Quaternion.CreateFromAxisAngle(axis, radians * share));
        return swung * float.Lerp(from.Length(), to.Length(), share);
    }
}
