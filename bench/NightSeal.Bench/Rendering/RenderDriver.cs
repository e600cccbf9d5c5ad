using System.Diagnostics;
using System.Globalization;
using NightSeal.Content;
using NightSeal.Desktop;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;
using Raylib_cs;

namespace NightSeal.Bench.Rendering;

/// <summary>
/// Measures how fast a scene draws in a real window with no frame cap: `render [scene] [seconds]`.
/// Prints frames per second and the draw calls of a frame: for a scene with graphic quality presets,
/// under each of them; otherwise with and without the CRT pass. The variants take turns in short
/// rounds over the same stretch of play, so a busy machine or the scene's own motion weighs on all
/// of them alike, and the figure is the median frame. Frame rates under a virtual display with
/// software OpenGL still swing by about a fifth between runs; compare variants of one run.
/// </summary>
internal static class RenderDriver
{
    private const double RoundSeconds = 0.5;

    /// <summary>Frames drawn after a switch before timing: the first one merges the static geometry anew.</summary>
    private const int SettleFrames = 3;

    public static int Run(string[] args)
    {
        var sceneName = args.Length > 0 ? args[0] : "RenderShowcase";
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 5.0;
        var world = GameWorld.Create(seed: 1);
        if (GameWorld.ResolveScene(world.Catalog, sceneName) is not { } scene)
        {
            Console.Error.WriteLine($"No scene '{sceneName}'.");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RaylibWindow.TryOpen(1280, 720, "NightSeal render benchmark"))
        {
            Console.Error.WriteLine(RaylibWindow.CannotOpen);
            return 1;
        }

        Raylib.SetTargetFPS(0);
        try
        {
            using var renderer = new SceneRenderer();
            world.LoadSceneNow(scene);
            Frame(world, renderer);
            foreach (var line in Measure(world, renderer, seconds, Variants(world)))
            {
                Console.WriteLine(line);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    /// <summary>The scene's own quality presets, what a player picks on the new-game page; else the CRT pass on and off.</summary>
    private static List<Variant> Variants(World world)
    {
        if (world.FindComponent<GraphicQualityManager>() is { } quality)
        {
            return [new("LOW", quality.ChangeQualityToLow), new("MEDIUM", quality.ChangeQualityToMedium), new("ULTRA", quality.ChangeQualityToUltra)];
        }

        var effects = world.FindComponents<CrtEffect>();
        if (effects.Count == 0)
        {
            return [new("no CRT in the scene", () => { })];
        }

        return [new("with CRT", () => effects.ForEach(e => e.Enabled = true)), new("without CRT", () => effects.ForEach(e => e.Enabled = false))];
    }

    private static IEnumerable<string> Measure(World world, SceneRenderer renderer, double seconds, List<Variant> variants)
    {
        var rounds = Math.Max(1, (int)Math.Ceiling(seconds / RoundSeconds));
        for (var round = 0; round < rounds; round++)
        {
            foreach (var variant in variants)
            {
                variant.Apply();
                for (var i = 0; i < SettleFrames; i++)
                {
                    Frame(world, renderer);
                }

                var roundClock = Stopwatch.StartNew();
                while (roundClock.Elapsed.TotalSeconds < RoundSeconds)
                {
                    var start = Stopwatch.GetTimestamp();
                    Frame(world, renderer);
                    variant.FrameSeconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
                }

                variant.Stats = renderer.LastFrame;
            }
        }

        return variants.Select(v => v.Report());
    }

    private static void Frame(World world, SceneRenderer renderer)
    {
        world.Step(Raylib.GetFrameTime());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(world);
        Raylib.EndDrawing();
    }

    private sealed class Variant(string label, Action apply)
    {
        public Action Apply { get; } = apply;

        public List<double> FrameSeconds { get; } = new();

        public RenderStats Stats { get; set; }

        public string Report()
        {
            var sorted = FrameSeconds.Order().ToList();
            var median = sorted[sorted.Count / 2];
            var slow = sorted[(int)(sorted.Count * 0.95)];
            var s = Stats;
            return string.Create(CultureInfo.InvariantCulture,
                $"{label}: {1 / median:F1} fps median ({1 / slow:F1} at the slowest 5 %) over {sorted.Count} frames; {s.DrawCalls} draw calls ({s.StaticDrawn} of {s.StaticPieces} static pieces, {s.DynamicDrawn} moving shapes drawn, {s.DynamicCulled} culled), {s.Lights} lights, {s.LightsPerPiece:F1} a piece");
        }
    }
}
