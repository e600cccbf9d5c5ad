using System.Numerics;

namespace NightSeal.Desktop;

/// <summary>
/// Takes a stick's dead zone out of its reading: a stick at rest never quite reads zero, so inside a
/// small circle it counts as centred, and beyond it the lean is measured from the circle's edge to the
/// rim, so a light push still moves a little and a full one all the way.
/// </summary>
internal static class StickDeadZone
{
    public const float Radius = 0.2f;

    public static Vector2 Apply(Vector2 raw)
    {
        var length = raw.Length();
        if (length <= Radius)
        {
            return Vector2.Zero;
        }

        return raw / length * MathF.Min((length - Radius) / (1 - Radius), 1);
    }
}
