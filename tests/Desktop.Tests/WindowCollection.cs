namespace NightSeal.Desktop.Tests;

/// <summary>Tests that open the window. Raylib has one window per process, so they never run alongside others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
