using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NightSeal.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library (ALSA) from printing its own errors on the terminal. Its default
/// handler writes every failed lookup while the sound device opens, tens of lines on a machine
/// without a sound card; the game says what matters in one line of its own log instead. The
/// window library loads the same shared library, so the handler set here is the one it meets.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Drops ALSA's messages from now on. Elsewhere than on Linux, or without ALSA, there is nothing to quiet.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the sound device opens through another system, or not at all.
        }
    }

    // ALSA declares the handler with a printf-style list after these; the fixed arguments arrive the same way.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
