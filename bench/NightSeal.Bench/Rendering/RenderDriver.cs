using System.Diagnostics;
using System.Globalization;
using NightSeal.Content;
using NightSeal.Desktop;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;
using NightSeal.Game.Frontend;
using Raylib_cs;

namespace NightSeal.Bench.Rendering;

/// <summary>
/// Measures how fast a scene draws in a real window with no frame cap: `render [scene] [seconds]`.
/// Prints frames per second and the draw calls of a frame: for a scene with graphic quality presets,
/// under each of them; otherwise with and without the CRT pass.
/// Frame rates under a virtual display with software OpenGL swing by about a fifth between runs.
/// </summary>
internal static class RenderDriver
{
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
            if (world.FindComponent<GraphicQualityManager>() is { } quality)
            {
                // The scene's own presets, each in turn: what a player picks on the new-game page.
                (string Label, Action Apply)[] presets = [("LOW", quality.ChangeQualityToLow), ("MEDIUM", quality.ChangeQualityToMedium), ("ULTRA", quality.ChangeQualityToUltra)];
                foreach (var (label, apply) in presets)
                {
                    apply();
                    Measure(world, renderer, seconds, label);
                }

                return 0;
            }

            var effects = world.FindComponents<CrtEffect>();
            Measure(world, renderer, seconds, effects.Count > 0 ? "with CRT" : "no CRT in the scene");
            if (effects.Count > 0)
            {
                effects.ForEach(e => e.Enabled = false);
                Measure(world, renderer, seconds, "without CRT");
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        return 0;
    }

    private static void Measure(NightSeal.Engine.Scene.World world, SceneRenderer renderer, double seconds, string label)
    {
        for (var i = 0; i < 30; i++)
        {
            Frame(world, renderer);
        }

        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Frame(world, renderer);
            frames++;
        }

        var stats = renderer.LastFrame;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label}: {frames / clock.Elapsed.TotalSeconds:F1} fps over {frames} frames; {stats.DrawCalls} draw calls ({stats.StaticDrawn} of {stats.StaticPieces} static pieces, {stats.DynamicDrawn} moving shapes drawn, {stats.DynamicCulled} culled), {stats.Lights} lights, {stats.LightsPerPiece:F1} a piece"));
    }

    private static void Frame(NightSeal.Engine.Scene.World world, SceneRenderer renderer)
    {
        world.Step(Raylib.GetFrameTime());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(world);
        Raylib.EndDrawing();
    }
}
