using System.Diagnostics;
using NightSeal.Desktop.Benchmark;
using NightSeal.Engine.Scene;
using Raylib_cs;

namespace NightSeal.Desktop;

/// <summary>Owns the window: steps the world at the display's pace and hands each frame to the layers.</summary>
internal sealed class DesktopHost : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int FrameRateCap = 60;
    public const string Title = "NightSeal";

    private readonly World _world;
    private readonly List<IHostLayer> _layers;
    private readonly RaylibInput _input;

    private DesktopHost(World world, bool frameCap, float sceneScale)
    {
        _world = world;
        _input = new RaylibInput(world.Device.TouchControls);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(frameCap ? FrameRateCap : 0);
        _layers = CreateLayers(sceneScale);
    }

    /// <summary>Opens the window; null when it cannot open (no desktop or virtual display). Without the
    /// frame cap, frames follow each other as fast as they are drawn (for measuring). The 3D scene is
    /// drawn at <paramref name="sceneScale"/> of the window's size, or the renderer's default share.</summary>
    public static DesktopHost? Open(World world, bool frameCap = true, float? sceneScale = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(frameCap ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        return RaylibWindow.TryOpen(Width, Height, Title) ? new DesktopHost(world, frameCap, sceneScale ?? Rendering.SceneRenderer.DefaultSceneScale) : null;
    }

    /// <summary>Runs until the window closes, the game asks to quit, the time runs out, the tour or the
    /// benchmark is over; saves the last frame if asked. False when a screenshot was asked for and could not be written.</summary>
    public bool Run(double? quitAfterSeconds, string? screenshotPath, string? tourFolder = null, BenchmarkFlight? benchmark = null)
    {
        var tour = tourFolder is null ? null : new TourPhotographer(tourFolder, SaveScreenshot);
        double? started = null;
        var firstFrame = true;
        while (!Raylib.WindowShouldClose() && !_world.QuitRequested)
        {
            // The first frame's time is the loading that came before it, not play: it counts as zero.
            var frameTime = started is null ? 0f : Raylib.GetFrameTime();
            started ??= Raylib.GetTime();
            _world.Device.ScreenWidth = Raylib.GetScreenWidth();
            _world.Device.ScreenHeight = Raylib.GetScreenHeight();
            _world.Step(frameTime, _input.Read(_world.Input));
            foreach (var layer in _layers)
            {
                layer.AfterStep(_world);
            }

            // The scene renderer, the first layer, paints the whole window: no clearing first.
            Raylib.BeginDrawing();
            foreach (var layer in _layers)
            {
                layer.Draw(_world);
            }

            Raylib.EndDrawing();
            if (firstFrame)
            {
                firstFrame = false;
                LogTimeToFirstFrame();
            }

            if (tour?.AfterFrame(_world) == false || benchmark?.AfterFrame(_world) == false)
            {
                break;
            }

            if (quitAfterSeconds is { } limit && Raylib.GetTime() - started >= limit)
            {
                break;
            }
        }

        return screenshotPath is null || SaveScreenshot(screenshotPath);
    }

    public void Dispose()
    {
        foreach (var layer in _layers)
        {
            layer.Dispose();
        }

        Raylib.CloseWindow();
    }

    /// <summary>How long the player waited for a picture: from the process's start, the runtime's own start-up included.</summary>
    private void LogTimeToFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        _world.Log.Info($"First frame drawn {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after start.");
    }

    private static List<IHostLayer> CreateLayers(float sceneScale)
    {
        var fonts = new UI.FontLibrary();
        return
        [
            new Rendering.SceneRenderer(sceneScale),
            new UI.UiRenderer(fonts),
            new Audio.AudioOutput(),
            new Ads.AdOverlay(fonts), // last: advertisements cover everything
        ];
    }

    /// <summary>Saves what the window shows now. The back buffer still holds the last frame drawn.</summary>
    private bool SaveScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _world.Log.Error($"Could not write the screenshot to {path}: {exception.Message}");
            return false;
        }

        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, full))
            {
                return true;
            }

            _world.Log.Error($"Could not write the screenshot to {full}.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
