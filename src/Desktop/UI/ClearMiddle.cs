using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop.UI;

/// <summary>
/// The wholly clear rectangle around the middle of a picture, in texels, kept a texel clear of
/// anything drawn so that smoothing carries nothing into it: a frame around the whole screen is
/// drawn as its four sides, sparing software OpenGL the blending of every pixel of the clear middle.
/// </summary>
internal static class ClearMiddle
{
    /// <summary>A smaller hole saves less than the extra draws cost.</summary>
    private const int MinTexels = 16;

    private static readonly ConditionalWeakTable<EngineTexture, StrongBox<Rectangle?>> Known = new();

    /// <summary>The clear middle, or null when the picture has none worth leaving out.</summary>
    public static Rectangle? Of(EngineTexture picture) => Known.GetValue(picture, p => new StrongBox<Rectangle?>(Find(p))).Value;

    private static Rectangle? Find(EngineTexture picture)
    {
        var (left, top) = (picture.Width / 2, picture.Height / 2);
        var (right, bottom) = (left + 1, top + 1);
        if (!Clear(picture, left, top, right, bottom))
        {
            return null;
        }

        // Grow the clear box a side at a time while the next row or column is clear too.
        for (var grown = true; grown;)
        {
            grown = false;
            if (left > 0 && Clear(picture, left - 1, top, left, bottom))
            {
                (left, grown) = (left - 1, true);
            }

            if (right < picture.Width && Clear(picture, right, top, right + 1, bottom))
            {
                (right, grown) = (right + 1, true);
            }

            if (top > 0 && Clear(picture, left, top - 1, right, top))
            {
                (top, grown) = (top - 1, true);
            }

            if (bottom < picture.Height && Clear(picture, left, bottom, right, bottom + 1))
            {
                (bottom, grown) = (bottom + 1, true);
            }
        }

        // A texel in from each side: the smoothed edge reaches half a texel into the hole.
        (left, top, right, bottom) = (left + 1, top + 1, right - 1, bottom - 1);
        return right - left >= MinTexels && bottom - top >= MinTexels ? new Rectangle(left, top, right - left, bottom - top) : null;
    }

    private static bool Clear(EngineTexture picture, int left, int top, int right, int bottom)
    {
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (picture.Pixels[((y * picture.Width) + x) * 4 + 3] != 0)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
