using System.Runtime.InteropServices;

namespace NightSeal.Desktop.Tests;

/// <summary>
/// Sets an environment variable for native code too. On Unix .NET keeps its own copy of the
/// environment, so Environment.SetEnvironmentVariable is never seen by a native library's getenv.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows() && SetEnv(name, value, overwrite: 1) != 0)
        {
            throw new InvalidOperationException($"setenv {name} failed: error {Marshal.GetLastPInvokeError()}.");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
