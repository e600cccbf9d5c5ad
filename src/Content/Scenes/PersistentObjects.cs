using NightSeal.Content.Ads;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes;

/// <summary>
/// The objects that live across scene loads. Every scene calls <see cref="Ensure"/>, so the game
/// can start in any scene and still find them; once made they are kept, never made twice.
/// </summary>
public static class PersistentObjects
{
    public const string Name = "GameSystems";

    public static void Ensure(World world)
    {
        if (world.FindObject(Name, includeInactive: true) is not null)
        {
            return;
        }

        var systems = world.CreateObject(Name);
        systems.AddComponent<GameStatus>();
        systems.KeepAcrossLoads();
        AdManagerObject.Create(world);
    }
}
