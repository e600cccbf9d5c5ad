/*
 * Paints tiles, fabric, grass and earth the way the house's main textures are made: a property
 * reads its Lazy, the first read runs the painter method, and later reads share the result. Each
 * method fills a small canvas with a fixed seed, mixing a regular pattern or stretched noise with
 * softer noise for dirt and wear.
 */
using NightSeal.Engine.Rendering;
using static NightSeal.Content.Textures.TexturePainter;

namespace NightSeal.Content.Textures;

/// <summary>The house's other surfaces, painted in code: cracked ceramic tiles for the wet rooms, worn
/// upholstery, the garden's grass and its dug earth. Each is made once and shared.</summary>
public static class SurfaceTextures
{
    private static readonly Lazy<Texture> LazyTiles = new(PaintTiles);
    private static readonly Lazy<Texture> LazyFabric = new(PaintFabric);
    private static readonly Lazy<Texture> LazyGrass = new(PaintGrass);
    private static readonly Lazy<Texture> LazyEarth = new(PaintEarth);

    public static Texture Tiles => LazyTiles.Value;

    public static Texture Fabric => LazyFabric.Value;

    public static Texture Grass => LazyGrass.Value;

    public static Texture Earth => LazyEarth.Value;

    private static Texture PaintTiles()
    {
        var painter = new TexturePainter(128, 128, seed: 17);
        const int tiles = 4;
        return painter.Fill((u, v) =>
        {
            var cu = u * tiles % 1f;
            var cv = v * tiles % 1f;
            // Grout lies only on the low edges of a tile, since the next tile supplies the other
            // side; on both edges the lines would double. A tile is 32 pixels wide, so the line
            // takes two.
            var grout = cu < 0.05f || cv < 0.05f;
            // An even number of tiles keeps the light and dark squares alternating where the
            // texture repeats.
            var checker = ((int)(u * tiles) + (int)(v * tiles)) % 2 == 0;
            var grime = painter.Fractal(u, v, 4, 4);
            var crack = Band(painter.Fractal(u, v, 3, 3), 0.5f, 0.01f);
            var tile = checker ? new Color(0.62f, 0.62f, 0.58f) : new Color(0.2f, 0.24f, 0.26f);
            var surface = grout ? new Color(0.16f, 0.15f, 0.13f) : tile;
            return Scale(surface, (0.75f + 0.35f * grime) * (1f - 0.5f * crack));
        }).ToTexture("Tiles");
    }

    private static Texture PaintFabric()
    {
        var painter = new TexturePainter(64, 64, seed: 29);
        return painter.Fill((u, v) =>
        {
            // A coarse weave: threads across and along, faded in patches.
            var warp = MathF.Sin(u * MathF.Tau * 16f) * 0.5f + 0.5f;
            var weft = MathF.Sin(v * MathF.Tau * 16f) * 0.5f + 0.5f;
            // The brighter thread wins at each point, so the weave only drops to 0.8 in the holes
            // between threads.
            var weave = 0.8f + 0.2f * MathF.Max(warp, weft);
            var fade = 0.85f + 0.25f * painter.Fractal(u, v, 2, 3);
            return Scale(new Color(0.5f, 0.42f, 0.38f), weave * fade);
        }).ToTexture("Fabric");
    }

    private static Texture PaintGrass()
    {
        var painter = new TexturePainter(128, 128, seed: 41);
        return painter.Fill((u, v) =>
        {
            // Stretching the noise makes blades: its coarsest cells are one pixel wide along u and
            // eight long along v.
            var blades = painter.Fractal(u * 4f, v * 0.5f, 32, 2);
            var patches = painter.Fractal(u, v, 3, 4);
            // Ground shows where the patch noise falls below 0.45 and is fully bare from 0.2 down,
            // as (0.45 - 0.2) * 4 = 1.
            var bare = Math.Clamp((0.45f - patches) * 4f, 0f, 1f);
            var green = Color.Lerp(new Color(0.12f, 0.2f, 0.08f), new Color(0.24f, 0.32f, 0.12f), blades);
            return Color.Lerp(green, new Color(0.22f, 0.17f, 0.1f), bare * 0.8f);
        }).ToTexture("Grass");
    }

    private static Texture PaintEarth()
    {
        var painter = new TexturePainter(64, 64, seed: 53);
        return painter.Fill((u, v) =>
        {
            var clods = painter.Fractal(u, v, 8, 3);
            // Truncating to a 32 by 32 grid gives both pixels of a cell's side the same hash, so a
            // stone is a 2 by 2 block; about 7 in 100 cells pass 0.93.
            var stones = painter.Hash((int)(u * 32), (int)(v * 32)) > 0.93f ? 0.35f : 0f;
            var tone = 0.7f + 0.45f * clods;
            return Color.Lerp(new Color(0.26f * tone, 0.17f * tone, 0.1f * tone), new Color(0.4f, 0.38f, 0.35f), stones);
        }).ToTexture("Earth");
    }
}
