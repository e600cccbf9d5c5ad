/*
 * Starts real X servers through VirtualDisplay and checks both ends of their life. Two running at
 * once must have different numbers and both answer, and a disposed one must leave neither socket
 * nor lock file. A program that exits without serving must surface as an exception that begins
 * with its path.
 */
namespace NightSeal.Desktop.Tests;

// With the window tests: Xlib is not safe to use from two threads at once.
[Collection(WindowCollection.Name)]
public sealed class VirtualDisplayTests
{
    [SkippableFact]
    public void Two_displays_get_numbers_of_their_own_and_a_stopped_one_leaves_nothing_behind()
    {
        var xvfb = VirtualDisplay.FindServer() ?? throw WindowRequirement.Refusal("Xvfb is not installed.");
        // Declared outside the using block because the number is still needed to build the file
        // paths after the server is disposed.
        int first;
        using (var one = VirtualDisplay.Start(xvfb))
        {
            first = one.Number;
            using var two = VirtualDisplay.Start(xvfb);
            Assert.NotEqual(one.Number, two.Number);
            Assert.True(IsReachable(one.Name), $"{one.Name} is not reachable");
            Assert.True(IsReachable(two.Name), $"{two.Name} is not reachable");
        }

        // A server stopped cleanly removes its socket and lock; one killed outright leaves both.
        Assert.False(File.Exists($"/tmp/.X11-unix/X{first}"), $"the socket of :{first} is left behind");
        Assert.False(File.Exists($"/tmp/.X{first}-lock"), $"the lock of :{first} is left behind");
        Assert.False(IsReachable($":{first}"), $":{first} still answers");
    }

    [SkippableFact]
    public void A_server_that_never_serves_is_reported_with_its_path()
    {
        Skip.IfNot(File.Exists("/bin/sh"), "No POSIX shell.");
        var failure = Assert.Throws<InvalidOperationException>(() => VirtualDisplay.Start("/bin/false"));

        Assert.StartsWith("/bin/false did not start a display", failure.Message);
    }

    private static bool IsReachable(string display)
    {
        // A null connection means that no server answered; using accepts null, so only an opened
        // connection is closed.
        using var connection = X11Connection.Open(display);
        return connection is not null;
    }
}
