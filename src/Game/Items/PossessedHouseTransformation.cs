using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Items;

/// <summary>
/// Gives the house's three wall groups their possessed materials, a stage at a time. A random stage
/// possesses a prefix of a group that never reaches its last wall; only the last stage takes every wall.
/// Nothing here brings the normal look back.
/// </summary>
public sealed class PossessedHouseTransformation : Component
{
    public Material possessedMaterial1 = null!;
    public Material possessedMaterial2 = null!;
    public Material possessedMaterial3 = null!;

    /// <summary>The wall groups in a fixed order; an empty entry is passed over but still counts toward a prefix.</summary>
    public MeshRenderer?[] wallsMaterial1 = [];
    public MeshRenderer?[] wallsMaterial2 = [];
    public MeshRenderer?[] wallsMaterial3 = [];

    public void SecondStage() => PossessRandomPrefix(wallsMaterial3, possessedMaterial3);

    public void ThirdStage() => PossessRandomPrefix(wallsMaterial2, possessedMaterial2);

    public void ForthStage() => PossessRandomWalls();

    public void FifthStage() => PossessRandomWalls();

    public void SixthStage() => PossessEverything();

    internal void PossessRandomWalls()
    {
        PossessRandomPrefix(wallsMaterial1, possessedMaterial1);
        PossessRandomPrefix(wallsMaterial2, possessedMaterial2);
        PossessRandomPrefix(wallsMaterial3, possessedMaterial3);
    }

    internal void PossessEverything()
    {
        Possess(wallsMaterial1, possessedMaterial1, wallsMaterial1.Length);
        Possess(wallsMaterial2, possessedMaterial2, wallsMaterial2.Length);
        Possess(wallsMaterial3, possessedMaterial3, wallsMaterial3.Length);
    }

    /// <summary>The upper bound is excluded, so the last wall of a group stays as it is (and an empty group draws 0).</summary>
    private void PossessRandomPrefix(MeshRenderer?[] walls, Material possessed) =>
        Possess(walls, possessed, World.Random.Next(0, walls.Length));

    private static void Possess(MeshRenderer?[] walls, Material possessed, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (walls[i] is { } wall)
            {
                wall.Material = possessed;
            }
        }
    }
}
