using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Uploads each engine texture once (with mipmaps when smooth) and hands back the GPU copy. Textures
/// no frame has asked for in a while (those of scenes left behind) are let go and uploaded again if
/// they come back.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go unused before it is let go.</summary>
    public const int KeepFrames = 600;

    private readonly Dictionary<EngineTexture, (Texture2D Gpu, long LastUsed)> _uploaded = new(ReferenceEqualityComparer.Instance);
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

        var gpu = _uploaded.TryGetValue(texture, out var entry) ? entry.Gpu : Upload(texture);
        _uploaded[texture] = (gpu, _frame);
        return gpu;
    }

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
        foreach (var (gpu, _) in _uploaded.Values)
        {
            Raylib.UnloadTexture(gpu);
        }

        _uploaded.Clear();
        Raylib.UnloadTexture(White);
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        var gpu = TextureUpload.Load(texture);

        if (texture.Smooth)
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }

        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }
}
