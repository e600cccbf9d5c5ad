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

    /// <summary>raylib's own messages from this level up reach the terminal.</summary>
    public const TraceLogLevel NativeLogLevel = TraceLogLevel.Warning;

    private readonly World _world;
    private readonly List<IHostLayer> _layers;
    private readonly RaylibInput _input;
    private readonly bool _closesWindow;

    private DesktopHost(World world, bool closesWindow, bool frameCap, float sceneScale)
    {
        _world = world;
        _closesWindow = closesWindow;
        _input = new RaylibInput(world.Device.TouchControls);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(frameCap ? FrameRateCap : 0);
        _layers = CreateLayers(sceneScale);
    }

    /// <summary>Opens the window, which the host closes when disposed; null when it cannot open (no desktop or
    /// virtual display). Without the frame cap, frames follow each other as fast as they are drawn (for
    /// measuring). The 3D scene is drawn at <paramref name="sceneScale"/> of the window's size, or the
    /// renderer's default share.</summary>
    public static DesktopHost? Open(World world, bool frameCap = true, float? sceneScale = null)
    {
        Raylib.SetTraceLogLevel(NativeLogLevel);
        Raylib.SetConfigFlags(frameCap ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        return RaylibWindow.TryOpen(Width, Height, Title)
            ? new DesktopHost(world, closesWindow: true, frameCap, sceneScale ?? Rendering.SceneRenderer.DefaultSceneScale)
            : null;
    }

    /// <summary>A host in the window already open, left open when the host is disposed: the tests' one window.</summary>
    public static DesktopHost InOpenWindow(World world) => new(world, closesWindow: false, frameCap: true, Rendering.SceneRenderer.DefaultSceneScale);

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
            FollowFullScreenRequest();
            foreach (var layer in _layers)
            {
                layer.AfterStep(_world);
            }

            // The scene renderer, the first layer, paints the whole window: no clearing first.
            Raylib.BeginDrawing();
            if (WindowShows)
            {
                foreach (var layer in _layers)
                {
                    layer.Draw(_world);
                }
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

        _input.Dispose();
        if (_closesWindow)
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>A minimised window, or one with no area, has nothing to draw into; the world steps on all the same.</summary>
    private static bool WindowShows => !Raylib.IsWindowMinimized() && Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0;

    /// <summary>
    /// The whole screen as a borderless window over the monitor rather than a change of the monitor's
    /// mode: switching is quick, and the desktop's resolution stays as the player keeps it.
    /// </summary>
    private void FollowFullScreenRequest()
    {
        if (_world.FullScreenRequested != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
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
            new Ads.AdOverlay(fonts), // advertisements cover the whole game
            new WindowKeys(fonts), // over them only the window's own frame rate and notices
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
