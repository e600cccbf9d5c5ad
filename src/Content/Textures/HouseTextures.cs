/*
 * Paints the house's wall, floor, wood and flesh pictures from formulas over u and v, both in
 * 0..1. Each property reads a Lazy, which runs its painter method on the first read and hands back
 * the same texture afterwards. A painter method makes a TexturePainter with a fixed seed and fills
 * it pixel by pixel. The fill function asks that same painter for noise, which depends only on
 * seed and coordinates and not on pixels already set, so a surface comes out alike on each run.
 */
using NightSeal.Engine.Rendering;
using static NightSeal.Content.Textures.TexturePainter;

namespace NightSeal.Content.Textures;

/// <summary>The surfaces of the old house, painted in code: faded damask wallpaper, worn floorboards,
/// stained plaster and dark varnished wood. Each is made once and shared.</summary>
public static class HouseTextures
{
    private static readonly Lazy<Texture> LazyWallpaper = new(PaintWallpaper);
    private static readonly Lazy<Texture> LazyFloorboards = new(PaintFloorboards);
    private static readonly Lazy<Texture> LazyPlaster = new(PaintPlaster);
    private static readonly Lazy<Texture> LazyDarkWood = new(PaintDarkWood);
    private static readonly Lazy<Texture> LazyVeins = new(PaintVeins);

    public static Texture Wallpaper => LazyWallpaper.Value;

    public static Texture Floorboards => LazyFloorboards.Value;

    public static Texture Plaster => LazyPlaster.Value;

    public static Texture DarkWood => LazyDarkWood.Value;

    /// <summary>A possessed wall: dark, wet red flesh under a net of black veins.</summary>
    public static Texture Veins => LazyVeins.Value;

    private static Texture PaintWallpaper()
    {
        var painter = new TexturePainter(128, 128, seed: 11);
        return painter.Fill((u, v) =>
        {
            // A diamond lattice with a small flower in each cell, over two-tone stripes.
            var cu = (u * 2f % 1f) - 0.5f;
            var cv = (v * 2f % 1f) - 0.5f;
            // Distance from the cell's centre counted along both axes, so equal values form a
            // diamond. It is 0 in the middle and 0.5 where an axis meets the cell's edge, which
            // makes the lattice line at 0.48 nearly touch the next cell's.
            var diamond = MathF.Abs(cu) + MathF.Abs(cv);
            var lattice = Band(diamond, 0.48f, 0.03f);
            var petals = MathF.Cos(MathF.Atan2(cv, cu) * 4f);
            // The cosine of four times the angle gives four petals, whose reach swings between
            // 0.11 and 0.21.
            var flower = diamond < 0.16f + 0.05f * petals ? 1f : 0f;
            var stripe = MathF.Sin(u * MathF.Tau * 8f) > 0.6f ? 0.06f : 0f;
            var stain = painter.Fractal(u, v, 4);
            // Damp starts where the noise passes 0.55 and is full near 0.88; the factor v makes it
            // grow from nothing at v = 0.
            var damp = Math.Clamp((painter.Fractal(u + 0.3f, v, 2, 3) - 0.55f) * 3f, 0f, 1f) * v;
            var baseColor = Color.Lerp(new Color(0.23f, 0.27f, 0.22f), new Color(0.28f, 0.31f, 0.25f), stripe * 8f);
            var motif = Color.Lerp(baseColor, new Color(0.42f, 0.38f, 0.27f), MathF.Max(lattice, flower) * 0.75f);
            var aged = Scale(motif, 0.8f + 0.35f * stain);
            return Color.Lerp(aged, new Color(0.16f, 0.13f, 0.09f), damp * 0.7f);
        }).ToTexture("Wallpaper");
    }

    private static Texture PaintFloorboards()
    {
        var painter = new TexturePainter(256, 256, seed: 23);
        const int boards = 6;
        return painter.Fill((u, v) =>
        {
            // The whole part picks the board and the rest is the place across it: u = 0.25 gives
            // 1.5, the middle of board 1. Pixel centres stay below 1, so board runs from 0 to 5.
            var board = (int)(u * boards);
            var across = u * boards - board;
            // Each board slides by its own hash, so the end joints don't line up across the floor.
            var offset = painter.Hash(board, 1);
            var along = (v + offset) % 1f;
            var grain = painter.Fractal(across * 0.15f + board * 0.37f, along * 1f, 8, 3);
            var streak = MathF.Sin((along * 40f + grain * 6f + board) * 1.3f) * 0.5f + 0.5f;
            var tone = 0.75f + 0.3f * painter.Hash(board, 7);
            var gap = across < 0.03f || across > 0.97f ? 0.35f : 1f;
            var joint = MathF.Abs(along - 0.5f) < 0.004f ? 0.4f : 1f;
            var wear = painter.Fractal(u, v, 4, 3);
            var wood = new Color(0.34f * tone, 0.22f * tone, 0.13f * tone);
            return Scale(wood, (0.75f + 0.25f * streak) * (0.8f + 0.3f * wear) * gap * joint);
        }).ToTexture("Floorboards");
    }

    private static Texture PaintPlaster()
    {
        var painter = new TexturePainter(128, 128, seed: 5);
        return painter.Fill((u, v) =>
        {
            var n = painter.Fractal(u, v, 4, 5);
            // Noise passes through 0.5 along winding contours, so a narrow band round that value
            // draws thin cracks without any path to trace.
            var crack = Band(painter.Fractal(u, v, 3, 3), 0.5f, 0.008f);
            var tone = 0.5f + 0.22f * n - 0.2f * crack;
            return new Color(tone * 0.95f, tone * 0.9f, tone * 0.82f);
        }).ToTexture("Plaster");
    }

    private static Texture PaintDarkWood()
    {
        var painter = new TexturePainter(128, 128, seed: 31);
        return painter.Fill((u, v) =>
        {
            var grain = painter.Fractal(u * 0.25f, v, 8, 4);
            // Twelve half turns make six whole rings over v, so the rings meet again at the
            // repeat; the grain bends them.
            var rings = MathF.Sin((v * 12f + grain * 8f) * MathF.PI) * 0.5f + 0.5f;
            var tone = 0.6f + 0.4f * rings;
            return new Color(0.2f * tone, 0.11f * tone, 0.06f * tone);
        }).ToTexture("DarkWood");
    }

    private static Texture PaintVeins()
    {
        var painter = new TexturePainter(128, 128, seed: 47);
        return painter.Fill((u, v) =>
        {
            var flesh = painter.Fractal(u, v, 4, 4);
            // The second net swaps u and v and uses another period, so it doesn't follow the
            // first. Taking the larger value keeps crossings within 0..1.
            var veins = MathF.Max(Band(painter.Fractal(u, v, 3, 4), 0.5f, 0.025f), Band(painter.Fractal(v, u, 5, 3), 0.5f, 0.015f));
            var tone = 0.35f + 0.3f * flesh;
            var red = new Color(0.55f * tone, 0.06f * tone, 0.05f * tone);
            return Color.Lerp(red, new Color(0.05f, 0.0f, 0.01f), veins * 0.9f);
        }).ToTexture("Veins");
    }
}
