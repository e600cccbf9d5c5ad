/*
 * Checks that the quality chosen in the menu reaches the game scene and is applied to lighting,
 * CRT effect, toggles and wall materials. Most tests go through GameStartedWith, which presses the
 * button on a MenuPage, loads the game scene, builds a QualityRig there and runs the frame in
 * which the manager starts. The tests then compare the rig's objects and log with the expected
 * setting.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Frontend;

public class GraphicQualityManagerTests
{
    /// <summary>
    /// Ultra logs its own line and then medium's, and its walls also end in the medium materials;
    /// what sets it apart from medium is the dynamic lighting.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, false, 0, new[] { "LOW QUALITY" })]
    [InlineData(2, true, false, true, 1, new[] { "MEDIUM QUALITY" })]
    [InlineData(3, false, true, true, 2, new[] { "ULTRA QUALITY", "MEDIUM QUALITY" })]
    public void The_chosen_quality_sets_lighting_crt_and_its_toggle(int button, bool staticOn, bool dynamicOn, bool crtOn, int toggle, string[] logged)
    {
        var rig = GameStartedWith(button);

        Assert.Equal(staticOn, rig.Static.SceneObject.ActiveSelf);
        Assert.Equal(dynamicOn, rig.Dynamic.SceneObject.ActiveSelf);
        Assert.Same(staticOn ? rig.Static : rig.Dynamic, LightingSetup.FindActive(rig.World));
        Assert.Equal(crtOn, rig.Crt.Enabled);
        Assert.Equal(crtOn ? rig.Crt : null, CrtEffect.FindActive(rig.World));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == toggle), rig.Toggles.Select(t => t.IsOn));
        // The first info line is the screen size, which has its own test.
        Assert.Equal(logged, rig.InfoLines.Skip(1));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void The_walls_take_the_quality_s_variant_of_their_normal_or_possessed_material(int button, bool low)
    {
        var rig = GameStartedWith(button);

        for (var group = 0; group < 3; group++)
        {
            var v = rig.Variants[group];
            // Low moves both normal walls to the low material and swaps the possessed copy for the
            // shared low one. Medium raises the low wall but leaves the possessed wall its own
            // copy, which must not be replaced by the shared material.
            var expected = new[]
            {
                low ? v.NormalLow : v.NormalMedium,
                low ? v.PossessedLow : rig.PossessedCopies[group],
                low ? v.NormalLow : v.NormalMedium,
            };
            var walls = rig.Walls[group];
            Assert.Equal(expected, walls.Take(3).Select(w => w.Material));
            // The door's material belongs to no variant, so it must be left alone.
            Assert.Equal("Door", walls[3].Material!.Name);
        }
    }

    [Fact]
    public void A_possessed_material_named_after_the_normal_one_is_reported()
    {
        var rig = GameStartedWith(2);

        // "Wall2LowPossessed" contains "Wall2Low", while the rig's usual "Possessed2Low" does not,
        // so exactly one problem is expected.
        rig.Manager.possessedMaterial2Low = new Material("Wall2LowPossessed", Color.Red);

        Assert.Equal(["the possessed material 'Wall2LowPossessed' has the name of 'Wall2Low' in its own, so possessed walls would be taken for normal ones."], rig.Manager.SceneDataProblems());
    }

    [Fact]
    public void Medium_over_walls_already_in_medium_changes_no_material()
    {
        var rig = GameStartedWith(2);
        // ToList takes the materials now; a lazy query would run after the change and compare the
        // walls with themselves.
        var before = rig.Walls.SelectMany(g => g).Select(w => w.Material).ToList();

        rig.Manager.ChangeQualityToMedium();

        Assert.Equal(before, rig.Walls.SelectMany(g => g).Select(w => w.Material));
    }

    [Fact]
    public void The_crt_effect_imitates_the_screen_and_the_size_is_logged_first()
    {
        var rig = GameStartedWith(1, new DeviceInfo { ScreenWidth = 2400, ScreenHeight = 1080 });

        Assert.Equal((2400, 1080), (rig.Crt.DisplayWidth, rig.Crt.DisplayHeight));
        Assert.Equal("Resolution: 2400 x 1080", rig.InfoLines.First());
    }

    [Fact]
    public void A_game_started_without_the_menu_plays_in_medium()
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        var rig = new QualityRig(world);

        host.Frame();

        Assert.True(rig.Toggles[1].IsOn);
        Assert.True(rig.Crt.Enabled);
        // This wall starts in the low material, so finding medium here shows that the fallback was
        // really applied.
        Assert.Equal(rig.Variants[0].NormalMedium, rig.Walls[0][2].Material);
    }

    /// <summary>Chooses the quality on the menu page, loads the game scene and starts its graphics there.</summary>
    private static QualityRig GameStartedWith(int qualityButton, DeviceInfo? device = null)
    {
        var page = new MenuPage(device: device);
        page.Options.SelectGraphicQuality(qualityButton);
        page.Options.PlayGame();
        // PlayGame only requests the scene; this frame carries out the change, and the rig must be
        // built after it to belong to the game scene.
        page.Host.Frame();
        Assert.Equal(GlobalValues.GAME, page.World.SceneIndex);
        // Drops the menu's messages, so InfoLines begins with what the game scene logs.
        page.World.Log.Clear();
        var rig = new QualityRig(page.World);
        page.Host.Frame();
        return rig;
    }
}
