using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Uploads each engine texture once (with mipmaps when smooth) and hands back the GPU copy, noting
/// whether it has clear parts. Textures no frame has asked for in a while (those of scenes left
/// behind) are let go and uploaded again if they come back.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go unused before it is let go.</summary>
    public const int KeepFrames = 600;

    /// <summary>Below this alpha the lit shader throws a pixel away.</summary>
    private const byte ClearAlpha = 13;

    private readonly Dictionary<EngineTexture, (Texture2D Gpu, bool Cutout, long LastUsed)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private long _frame;

    public TextureCache()
    {
        var white = Raylib.GenImageColor(1, 1, Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    /// <summary>A 1×1 white texture for untextured materials.</summary>
    public Texture2D White { get; }

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }

        return Entry(texture).Gpu;
    }

    /// <summary>Whether some of the texture's pixels are clear enough for the lit shader to throw away.</summary>
    public bool HasCutout(EngineTexture? texture) => texture is not null && Entry(texture).Cutout;

    /// <summary>Counts a frame and, now and then, lets go of textures unused for <see cref="KeepFrames"/> frames.</summary>
    public void EndFrame()
    {
        if (++_frame % KeepFrames != 0)
        {
            return;
        }

        _stale.Clear();
        _stale.AddRange(_uploaded.Where(e => _frame - e.Value.LastUsed >= KeepFrames).Select(e => e.Key));
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_uploaded[texture].Gpu);
            _uploaded.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var (gpu, _, _) in _uploaded.Values)
        {
            Raylib.UnloadTexture(gpu);
        }

        _uploaded.Clear();
        Raylib.UnloadTexture(White);
    }

    private (Texture2D Gpu, bool Cutout, long LastUsed) Entry(EngineTexture texture)
    {
        var entry = _uploaded.TryGetValue(texture, out var known) ? known with { LastUsed = _frame } : (Upload(texture), HasClearPixels(texture), _frame);
        _uploaded[texture] = entry;
        return entry;
    }

    private static bool HasClearPixels(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] < ClearAlpha)
            {
                return true;
            }
        }

        return false;
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        var gpu = texture.Smooth ? TextureUpload.LoadWithMipmaps(texture) : TextureUpload.Load(texture);
        if (texture.Smooth)
        {
            // One mipmap level a pixel: half the reads of blending two, and under the tape's grain the steps between levels do not show.
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }

        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }
}
