using System.Numerics;
using Raylib_cs;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The off-screen picture the 3D scene is drawn into, at a fraction of the window's size: software
/// OpenGL spends most of a frame shading pixels, and the scaled-up picture (through the CRT pass, or
/// plainly) reads as the tape's softness.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D _target;

    public Texture2D Picture => _target.Texture;

    /// <summary>Sends the following drawing into the picture, made anew when the size changes.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(_target);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Puts the picture over the whole window, scaled up with smoothing, replacing what was
    /// there (see-through surfaces leave the picture's own alpha below one); call inside a shader's
    /// mode to run it over the picture.</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down: a negative source height flips them back.
        var source = new Rectangle(0, 0, Picture.Width, -Picture.Height);
        Raylib.DrawTexturePro(Picture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
