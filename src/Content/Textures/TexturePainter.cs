using NightSeal.Engine.Rendering;

namespace NightSeal.Content.Textures;

/// <summary>A canvas for painting textures pixel by pixel, with the seamless noise the house's surfaces are made of.</summary>
internal sealed class TexturePainter
{
    private readonly byte[] _pixels;
    private readonly int _seed;

    public TexturePainter(int width, int height, int seed)
    {
        Width = width;
        Height = height;
        _seed = seed;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Sets every pixel from a function of its coordinates in 0..1.</summary>
    public TexturePainter Fill(Func<float, float, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Set(x, y, paint((x + 0.5f) / Width, (y + 0.5f) / Height));
            }
        }

        return this;
    }

    public void Set(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    public Texture ToTexture(string name) => new(name, Width, Height, _pixels);

    /// <summary>Value noise in 0..1 that repeats every <paramref name="period"/> cells across the texture,
    /// so the texture tiles without seams.</summary>
    public float Noise(float u, float v, int period)
    {
        var x = u * period;
        var y = v * period;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        float Corner(int cx, int cy) => Hash(Wrap(cx, period), Wrap(cy, period));
        var top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), fx);
        var bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Several octaves of noise, finer ones weaker, in 0..1.</summary>
    public float Fractal(float u, float v, int period, int octaves = 4)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Noise(u, v, period << i) * weight;
            total += weight;
            weight *= 0.5f;
        }

        return sum / total;
    }

    public float Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + _seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static int Wrap(int value, int period) => ((value % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte ToByte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);

    /// <summary>1 on a thin line where <paramref name="value"/> equals <paramref name="at"/>, fading over <paramref name="width"/>.</summary>
    public static float Band(float value, float at, float width) => Math.Clamp(1f - MathF.Abs(value - at) / width, 0f, 1f);

    /// <summary>The colour brightened or darkened by a factor, its alpha kept.</summary>
    public static Color Scale(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
