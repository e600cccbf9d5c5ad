using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop;

/// <summary>Copies an engine picture (RGBA bytes) into a GPU texture; the caller picks filtering and wrapping.</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D Load(EngineTexture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
