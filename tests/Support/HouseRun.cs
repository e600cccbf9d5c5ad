using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing;

/// <summary>The house, explored as a player would.</summary>
public sealed class HouseRun : ExplorationRun
{
    public HouseRun(SystemLanguage language = SystemLanguage.English)
        : this(CreateWorld(language))
    {
    }

    private HouseRun(World world)
        : this(world, HouseScene.Create(world))
    {
    }

    private HouseRun(World world, House house)
        : base(world, house.Exploration)
    {
        House = house;
    }

    public House House { get; }
}
