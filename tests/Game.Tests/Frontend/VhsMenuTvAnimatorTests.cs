/*
 * Runs a title-screen television for one frame and reads which texture each of its two materials
 * ends up with. The background and logo arrays differ in length, which shows that each is walked
 * to its own end, and an empty array leaves the material's first texture in place.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;

namespace NightSeal.Game.Tests.Frontend;

public class VhsMenuTvAnimatorTests
{
    private static Texture Picture(string name) => new(name, 1, 1, [0, 0, 0, 255]);

    /// <summary>
    /// Numbered from 1, so the last picture's name carries the count: three logos end with "Logo3".
    /// </summary>
    private static Texture[] Pictures(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => Picture(prefix + i)).ToArray();

    [Theory]
    [InlineData(0, 3, "Old", "Logo3")]
    [InlineData(3, 0, "Background3", "Old")]
    [InlineData(1, 2, "Background1", "Logo2")]
    public void Each_material_is_left_with_the_last_picture_of_its_array_or_its_own(int backgrounds, int logos, string background, string logo)
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 5 });
        var animator = world.CreateObject("Tv").AddComponent(new VhsMenuTvAnimator
        {
            background = new Material("Background", Color.White, Picture("Old")),
            logo = new Material("Logo", Color.White, Picture("Old")),
            backgroundTextures = Pictures("Background", backgrounds),
            logoTextures = Pictures("Logo", logos),
        });

        new HeadlessHost(world).Frame();

        Assert.Equal(background, animator.background.MainTexture!.Name);
        Assert.Equal(logo, animator.logo.MainTexture!.Name);
    }
}
