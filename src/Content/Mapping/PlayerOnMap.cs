using System.Numerics;

namespace NightSeal.Content.Mapping;

/// <summary>Where the player stands on a plan and the way they face, both in plan coordinates (world x, z).</summary>
public readonly record struct PlayerOnMap(Vector2 Place, Vector2 Facing);
