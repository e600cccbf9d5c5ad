/*
 * Builds a world, then the house in it, then the exploration rig around the house's cast. The
 * private constructors chain these steps, because the base constructor needs a cast that exists
 * already.
 */
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;

namespace NightSeal.Testing;

/// <summary>The house, explored as a player would.</summary>
public sealed class HouseRun : ExplorationRun
{
    public HouseRun(SystemLanguage language = SystemLanguage.English, int seed = DefaultSeed)
        : this(CreateWorld(language, seed: seed))
    {
    }

    /// <summary>The house started straight from the command line with these new-game choices.</summary>
    public HouseRun(NewGameOptions.Difficulties difficulty, NewGameOptions.GraphicQuality quality = NewGameOptions.DefaultQuality, int seed = DefaultSeed)
        : this(StartedDirectly(difficulty, quality, seed))
    {
    }

    private HouseRun(World world)
        : this(world, HouseScene.Create(world))
    {
    }

    private HouseRun(World world, House house)
        : base(world, house.Exploration)
    {
        // The base constructor has already run a frame by now, so nothing called from there can
        // read House.
        House = house;
    }

    public House House { get; }

    private static World StartedDirectly(NewGameOptions.Difficulties difficulty, NewGameOptions.GraphicQuality quality, int seed)
    {
        var world = CreateWorld(SystemLanguage.English, seed: seed);
        // Comes before HouseScene.Create, which gets this world only once the method has returned
        // it.
        DirectStart.Create(world, difficulty, quality);
        return world;
    }
}
