namespace NightSeal.Engine.Navigation;

/// <summary>
/// How the walkable area is baked: the grid resolution and the size of the body that walks it.
/// One set of values serves every agent of a world.
/// </summary>
public sealed record NavigationSettings
{
    /// <summary>Side of a grid cell in metres.</summary>
    public float CellSize { get; init; } = 0.2f;

    /// <summary>Walkers keep at least this far from walls, less half a cell at worst (see <see cref="ErosionRings"/>).</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>Free height needed above a surface for it to be walkable.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Highest step between neighbouring cells that a walker climbs (stairs).</summary>
    public float MaxStepHeight { get; init; } = 0.4f;

    /// <summary>Steepest surface that still counts as floor.</summary>
    public float MaxSlopeDegrees { get; init; } = 45f;

    /// <summary>A destination or a walker further than this from any walkable point is not placed on the area.</summary>
    public float MaxSnapDistance { get; init; } = 10f;

    /// <summary>
    /// Rings of cells removed along every edge of the walkable area so that walkers keep clear of walls.
    /// Blocked cells already cover any cell an obstacle touches, so one ring keeps a path at least one whole
    /// cell from an obstacle and a cell centre at least one and a half.
    /// </summary>
    public int ErosionRings => Math.Max(1, (int)MathF.Floor(AgentRadius / CellSize + 1e-4f));
}
