using NightSeal.Content.Ads;
using NightSeal.Engine.Scene;
using NightSeal.Game.Comfort;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes;

/// <summary>
/// The objects that live across scene loads. Every scene calls <see cref="Ensure"/>, so the game
/// can start in any scene and still find them; once made they are kept, never made twice. The
/// player's settings come from the file when the program made them before the first scene; a run
/// without them (a test, a tool) gets the defaults, kept in memory.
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
        if (world.Instances.Find<PlayerSettings>() is null)
        {
            PlayerSettings.Create(world, file: null);
        }
    }
}
