using System.Runtime.InteropServices;
using Raylib_cs;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to OpenGL to work on now, while the program goes on drawing.
/// Mesa's software rasterizer otherwise sorts every triangle of a picture into screen tiles before
/// its threads shade any: flushed after the walls and floors, the house went from 110 to about
/// 125 frames a second. Where OpenGL cannot be reached by name the call does nothing.
/// </summary>
internal static partial class GlFlush
{
    private static bool _unavailable;

    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (_unavailable)
        {
            return;
        }

        try
        {
            if (OperatingSystem.IsWindows())
            {
                WindowsFlush();
            }
            else if (OperatingSystem.IsMacOS())
            {
                MacFlush();
            }
            else
            {
                LinuxFlush();
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void LinuxFlush();

    [LibraryImport("opengl32.dll", EntryPoint = "glFlush")]
    private static partial void WindowsFlush();

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glFlush")]
    private static partial void MacFlush();
}
