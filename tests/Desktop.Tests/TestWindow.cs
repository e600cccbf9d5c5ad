using System.Diagnostics;
using Raylib_cs;

namespace NightSeal.Desktop.Tests;

/// <summary>
/// The one real window of the test process, shared by every test of <see cref="WindowCollection"/>.
/// Opening and closing raylib's window again and again in one process crashes now and then, so it
/// opens once, on the first test that needs it, and closes when the collection is done. Each test
/// gets it cleared to black at the size it asks for, with the frame rate uncapped, and makes (and
/// frees) its own fonts, shaders and textures. Without a display the tests are skipped; see
/// <see cref="WindowRequirement"/>.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public const int Width = 640;
    public const int Height = 360;

    private const string Title = "NightSeal tests";

    private static readonly TimeSpan ResizeLimit = TimeSpan.FromSeconds(10);

    private readonly WindowThread _thread = new();
    private TestDisplay? _display;
    private WindowState _state = WindowState.Closed;

    private enum WindowState
    {
        Closed,
        Open,
        Failed,
    }

    /// <summary>Runs the test on the window's thread in a cleared window of the usual size.</summary>
    public void Run(Action test) => Run(Width, Height, test);

    /// <summary>Runs the test on the window's thread in a cleared window of this size.</summary>
    public void Run(int width, int height, Action test)
    {
        _display ??= TestDisplay.Find();
        if (_display.Missing is { } reason)
        {
            throw WindowRequirement.Refusal(reason);
        }

        _thread.Invoke(() =>
        {
            Prepare(width, height);
            test();
        });
    }

    public void Dispose()
    {
        if (_state == WindowState.Open)
        {
            _thread.Invoke(Raylib.CloseWindow);
        }

        _thread.Dispose();
        _display?.Dispose();
    }

    private void Prepare(int width, int height)
    {
        if (_state == WindowState.Closed)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            _state = RaylibWindow.TryOpen(width, height, Title) ? WindowState.Open : WindowState.Failed;
        }

        if (_state == WindowState.Failed)
        {
            throw new InvalidOperationException(RaylibWindow.CannotOpen);
        }

        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            Resize(width, height);
        }

        // A game host caps the frame rate; the other tests draw as fast as they can.
        Raylib.SetTargetFPS(0);

        // Both buffers, so a test that reads the screen before drawing sees black too.
        for (var i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Waits until the server has resized the window and raylib has followed with its
    /// viewport, or drawing would still use the old size.</summary>
    private static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var waited = Stopwatch.StartNew();
        while (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height)
        {
            if (waited.Elapsed > ResizeLimit)
            {
                throw new InvalidOperationException($"The window did not take the size {width}x{height} within {ResizeLimit.TotalSeconds} s.");
            }

            Raylib.PollInputEvents();
        }
    }
}
