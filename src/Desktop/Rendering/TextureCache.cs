using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop.Rendering;

/// <summary>Uploads each engine texture once (with mipmaps when smooth) and hands back the GPU copy.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Texture2D> _uploaded = new(ReferenceEqualityComparer.Instance);

    public TextureCache()
    {
        var white = Raylib.GenImageColor(1, 1, Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    /// <summary>A 1×1 white texture for untextured materials.</summary>
    public Texture2D White { get; }

    public int Count => _uploaded.Count;

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }

        if (!_uploaded.TryGetValue(texture, out var gpu))
        {
            gpu = Upload(texture);
            _uploaded[texture] = gpu;
        }

        return gpu;
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _uploaded.Clear();
        Raylib.UnloadTexture(White);
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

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
