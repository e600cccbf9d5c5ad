using EngineColor = NightSeal.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace NightSeal.Desktop.Rendering;

/// <summary>Engine colours (0 to 1 a channel) as Raylib's bytes, rounded to the nearest.</summary>
internal static class RaylibColor
{
    public static RlColor From(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);
}
