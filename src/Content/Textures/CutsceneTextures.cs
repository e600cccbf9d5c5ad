using NightSeal.Content.Building;
using NightSeal.Engine.Rendering;

namespace NightSeal.Content.Textures;

/// <summary>The cutscenes' own pictures: the seal as it is drawn on a floor, and the skies over the house.</summary>
public static class CutsceneTextures
{
    /// <summary>The seal's lines in chalk on nothing, so the floor shows between them; the material's colour tints the chalk.</summary>
    public static Texture DrawnSeal() => new TexturePainter(256, 256, seed: 71).Fill((u, v) =>
        MenuTextures.OnSeal(u, v) ? Color.White : Color.Clear).ToTexture("DrawnSeal");

    /// <summary>A sky from its colour overhead to its colour at the horizon, with a scatter of faint stars when asked.</summary>
    public static Texture Sky(string name, Color overhead, Color horizon, bool stars) =>
        Sprites.Pattern(name, 256, 128, (u, v) =>
        {
            var sky = Color.Lerp(overhead, horizon, v * v);
            var twinkle = MathF.Sin(u * 911.3f + v * 417.9f) * MathF.Sin(u * 127.1f - v * 701.7f);
            return stars && v < 0.7f && twinkle > 0.985f ? Color.Lerp(sky, new Color(0.8f, 0.82f, 0.9f), 0.7f) : sky;
        }).Texture;
}
