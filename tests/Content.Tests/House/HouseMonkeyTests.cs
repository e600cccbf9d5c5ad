using NightSeal.Engine.Device;
using NightSeal.Testing.Monkey;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Content.Tests.House;

/// <summary>
/// A short slice of the monkey in the house: a few seeds, each some thousands of frames of random play
/// on its own difficulty, language and input. The monkey checks the house after every frame and fails
/// with the seed and frame; the long run is <c>dotnet run -c Release --project bench/NightSeal.Bench -- monkey FRAMES [SEED]</c>.
/// </summary>
public class HouseMonkeyTests
{
    private const int Frames = 2000;

    [Theory]
    [InlineData(Difficulties.EASY, SystemLanguage.Portuguese, true, 11)]
    [InlineData(Difficulties.NORMAL, SystemLanguage.English, false, 23)]
    [InlineData(Difficulties.HARD, SystemLanguage.English, true, 37)]
    public void Random_play_keeps_the_house_whole(Difficulties difficulty, SystemLanguage language, bool touch, int seed)
    {
        var monkey = new HouseMonkey(new HouseVariant(difficulty, language, touch), seed);

        monkey.Run(Frames);

        Assert.Equal(Frames, monkey.Tally.Frames);
    }

    [Fact]
    public void A_seed_replays_exactly_and_another_seed_plays_otherwise()
    {
        var variant = new HouseVariant(Difficulties.HARD, SystemLanguage.English, Touch: true);
        HouseMonkey[] monkeys = [new(variant, 7), new(variant, 7), new(variant, 8)];

        var traces = monkeys.Select(monkey =>
        {
            monkey.Run(300);
            return $"{monkey.House.Player.Transform.Position} {monkey.House.Controller.Yaw} {monkey.House.Clock.currentTime} {monkey.Tally}";
        }).ToList();

        Assert.Equal(traces[0], traces[1]);
        Assert.NotEqual(traces[0], traces[2]);
    }
}
