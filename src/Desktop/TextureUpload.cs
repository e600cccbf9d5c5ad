using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop;

/// <summary>Copies an engine picture (RGBA bytes) into a GPU texture; the caller picks filtering and wrapping.</summary>
internal static class TextureUpload
{
    /// <summary>The picture with its mipmaps, made on the processor: software OpenGL would make them
    /// by drawing, and compile its drawing code for that first, a good part of the first frame.</summary>
    public static unsafe Texture2D LoadWithMipmaps(EngineTexture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            var image = Raylib.ImageCopy(View(picture, pixels));
            Raylib.ImageMipmaps(ref image);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            return texture;
        }
    }

    public static unsafe Texture2D Load(EngineTexture picture)
    {
        fixed (byte* pixels = picture.Pixels)
        {
            return Raylib.LoadTextureFromImage(View(picture, pixels));
        }
    }

    /// <summary>An image over the picture's own bytes, valid while they stay fixed.</summary>
    private static unsafe Image View(EngineTexture picture, byte* pixels) => new()
    {
        Data = pixels,
        Width = picture.Width,
        Height = picture.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
