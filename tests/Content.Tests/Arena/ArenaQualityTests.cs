/*
 * Applies each graphics preset to a running arena and checks what it switches: the live or static
 * lights, the screen pass, and the wall textures and shading. The theory's rows hold the expected
 * flags, Apply turns the enum value into a call on the manager, and one frame runs before the
 * checks.
 */
using NightSeal.Engine.Rendering;
using NightSeal.Game.Frontend;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Arena;

public class ArenaQualityTests
{
    [Theory]
    [InlineData(NewGameOptions.GraphicQuality.LOW, true, false, false)]
    [InlineData(NewGameOptions.GraphicQuality.MEDIUM, false, true, true)]
    [InlineData(NewGameOptions.GraphicQuality.ULTRA, true, true, true)]
    public void Each_preset_chooses_the_lamps_the_screen_pass_and_the_wall_materials(NewGameOptions.GraphicQuality quality, bool liveLamps, bool crt, bool textured)
    {
        var run = new ArenaRun();
        var manager = run.World.FindComponent<GraphicQualityManager>()!;

        Apply(manager, quality);
        run.Host.Frame();

        // One of the two light roots is switched off under each preset, so the lookup has to
        // include inactive objects to reach both.
        Assert.Equal(liveLamps, run.World.FindObject("Lights", includeInactive: true)!.ActiveSelf);
        Assert.Equal(!liveLamps, run.World.FindObject("StaticLighting", includeInactive: true)!.ActiveSelf);
        Assert.Equal(crt, run.Cast.Crt!.Enabled);
        var walls = manager.wallsMaterial1.Concat(manager.wallsMaterial2).Concat(manager.wallsMaterial3).ToList();
        // Assert.All passes on an empty list, so without this check the wall assertions could
        // succeed with no walls at all.
        Assert.NotEmpty(walls);
        Assert.All(walls, wall => Assert.Equal(textured, wall.Material!.MainTexture is not null));
        // Low walls are the cheap ones to draw: lit per vertex, where the others are lit per pixel.
        Assert.All(walls, wall => Assert.Equal(!textured, wall.Material!.VertexLit));
        Assert.Same(LightingSetup.FindActive(run.World)!.SceneObject, run.World.FindObject(liveLamps ? "Lights" : "StaticLighting"));
    }

    private static void Apply(GraphicQualityManager manager, NewGameOptions.GraphicQuality quality)
    {
        switch (quality)
        {
            case NewGameOptions.GraphicQuality.LOW:
                manager.ChangeQualityToLow();
                break;
            case NewGameOptions.GraphicQuality.MEDIUM:
                manager.ChangeQualityToMedium();
                break;
            // ULTRA lands here along with any value not listed above, so a new preset needs its
            // own case or it is tested as ultra.
            default:
                manager.ChangeQualityToUltra();
                break;
        }
    }
}
