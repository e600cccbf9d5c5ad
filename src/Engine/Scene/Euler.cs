using System.Numerics;

namespace NightSeal.Engine.Scene;

/// <summary>
/// Euler angles in degrees, applied about z, then x, then y. With y up and +z forward,
/// a yaw of 90 turns forward (0, 0, 1) into (1, 0, 0) and a pitch of 90 looks straight down.
/// </summary>
public static class Euler
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    public static Quaternion ToRotation(float x, float y, float z) => ToRotation(new Vector3(x, y, z));

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);

        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float yaw;
        float roll;
        if (MathF.Abs(forward.Y) < 0.99999f)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, put it all in yaw.
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0;
        }

        return new Vector3(Wrap(pitch * RadToDeg), Wrap(yaw * RadToDeg), Wrap(roll * RadToDeg));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9995f ? 0 : wrapped;
    }
}
