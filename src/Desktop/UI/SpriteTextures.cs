using NightSeal.Engine.UI;
using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop.UI;

/// <summary>
/// GPU textures for sprites, made the first time a sprite is drawn, smooth and clamped at the edges. A texture not drawn for
/// <see cref="IdleFramesBeforeUnload"/> frames is unloaded, so sprites of scenes left behind do not pile up.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    public const int IdleFramesBeforeUnload = 600;

    private readonly Dictionary<EngineTexture, (Texture2D Texture, long LastUsed)> _textures = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _textures.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (!_textures.TryGetValue(sprite.Texture, out var entry))
        {
            entry = (Upload(sprite.Texture), _frame);
        }

        _textures[sprite.Texture] = (entry.Texture, _frame);
        return entry.Texture;
    }

    /// <summary>Call once per drawn frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, entry) in _textures.Where(e => _frame - e.Value.LastUsed > IdleFramesBeforeUnload).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            _textures.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _textures.Clear();
    }

    private static Texture2D Upload(EngineTexture picture)
    {
        var texture = TextureUpload.Load(picture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        // Repeat wrapping would blend each edge with the opposite one.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
