namespace NightSeal.Desktop.Tests;

/// <summary>
/// Tests that use the window, the X server or the sound device. Raylib has one window and one sound
/// device per process and Xlib is not safe on two threads at once, so these tests run one at a time
/// and never alongside others; they share one <see cref="TestWindow"/>.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<TestWindow>
{
    public const string Name = "Window";
}
