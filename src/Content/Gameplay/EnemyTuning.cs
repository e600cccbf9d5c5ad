using System.Numerics;

namespace NightSeal.Content.Gameplay;

/// <summary>An enemy's eyes: how far they reach and the full opening of their cone, in degrees.</summary>
public sealed record VisionTuning(float Radius, float Angle);

/// <summary>Where the player starts and which way it faces (compass degrees, 0 is +z).</summary>
public sealed record PlayerTuning(Vector3 Start, float Facing);

/// <summary>The hunter of a scene: its place, its patrol, its eyes and the reach of its touch.</summary>
public sealed record HunterTuning
{
    public required Vector3 Start { get; init; }

    public required IReadOnlyList<Vector3> Patrol { get; init; }

    public VisionTuning Vision { get; init; } = new(10f, 100f);

    /// <summary>Radius of the trigger volume that catches the player.</summary>
    public float ContactRadius { get; init; } = 0.55f;
}

/// <summary>The captor of a scene: its place, the circuit it walks in order, its pace and its grip.</summary>
public sealed record CaptorTuning
{
    public required Vector3 Start { get; init; }

    public required IReadOnlyList<Vector3> Circuit { get; init; }

    public float WalkingSpeed { get; init; } = 2f;

    /// <summary>Game seconds the captor stands still after the player broke free.</summary>
    public int FrozenAfterCapture { get; init; } = 8;

    public float ContactRadius { get; init; } = 0.6f;
}

/// <summary>The watcher of a scene: the places it jumps between (it starts at the first), how often, and its eyes.</summary>
public sealed record WatcherTuning
{
    public required IReadOnlyList<Vector3> Places { get; init; }

    public float SecondsBetweenJumps { get; init; } = 12f;

    /// <summary>Seconds the alert picture takes to fade in, and again to fade out.</summary>
    public int AlertSeconds { get; init; } = 1;

    public VisionTuning Vision { get; init; } = new(8f, 120f);
}
