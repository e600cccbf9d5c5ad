/*
 * Draws whole worlds through SceneRenderer and judges the result by the pixels read back and by
 * the renderer's counters. Each test does its work inside window.Run, creating and disposing its
 * own renderer there, and the shared collection keeps these tests from running in parallel with
 * each other. Most build a small world and pass it to Render, which steps and draws it; the
 * Luminance helpers then turn pixels into brightness from 0 to 1, often at a point found with the
 * camera's WorldToScreenPoint.
 */
using System.Numerics;
using NightSeal.Content;
using NightSeal.Content.Scenes.Arena;
using NightSeal.Content.Showcase;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;
using Raylib_cs;
using EngineCamera = NightSeal.Engine.Rendering.Camera;
using EngineColor = NightSeal.Engine.Rendering.Color;
using Material = NightSeal.Engine.Rendering.Material;

namespace NightSeal.Desktop.Tests.Rendering;

/// <summary>Draws real frames in a window (a virtual display in CI) and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRendererWindowTests(TestWindow window)
{
    private const int Width = TestWindow.Width;
    private const int Height = TestWindow.Height;

    [SkippableFact]
    public void Draws_the_showcase_lit_and_cheaply_and_keeps_the_engines_right_on_the_right()
    {
        window.Run(() =>
        {
            using var renderer = new SceneRenderer();

            var showcase = GameWorld.Create(seed: 1);
            showcase.LoadSceneNow(RenderShowcaseScene.BuildIndex);
            var pixels = Render(showcase, renderer, frames: 4);
            var luminance = pixels.Pixels.Select(Luminance).ToArray();
            var mean = luminance.Average();
            // The standard deviation of brightness, which is zero for a frame of one colour.
            var spread = Math.Sqrt(luminance.Average(l => (l - mean) * (l - mean)));
            Assert.InRange(mean, 0.02, 0.5);
            Assert.True(spread > 0.03, $"the frame is flat: spread {spread:F3}");
            Assert.True(luminance.Count(l => l > 0.5) > 50, "no bright lamp or window in the frame");
            Assert.InRange(renderer.LastFrame.StaticDrawn, 1, 48);
            Assert.True(renderer.LastFrame.StaticCulled > 0, "every piece of the room drawn, even those behind the camera");
            // Three figures of about sixteen parts each are merged per material: far fewer calls than shapes.
            Assert.True(renderer.LastFrame.DynamicDrawn >= 45, $"{renderer.LastFrame.DynamicDrawn} moving shapes drawn");
            Assert.InRange(renderer.LastFrame.DrawCalls, 10, 64);
            // Four frames were drawn by now, so the merged geometry must have been kept from one
            // frame to the next.
            Assert.Equal(1, renderer.StaticBuilds);

            // Possession gives a wall another material: the static geometry is merged again, once; and so
            // when a material's colour changes, which the merged pieces carry on their vertices.
            var wall = showcase.FindObject("WallNorth")!.GetComponent<MeshRenderer>()!;
            var possessed = new Material("Possessed", new EngineColor(0.4f, 0.05f, 0.05f));
            wall.Material = possessed;
            // Two frames are drawn after each change: the first picks it up, and the second would
            // raise the count again if the rebuild were repeated.
            Render(showcase, renderer, frames: 2);
            Assert.Equal(2, renderer.StaticBuilds);
            // The wall still holds the same Material object, so this change can be noticed only by
            // looking at the colour, not by comparing references.
            possessed.Color = new EngineColor(0.5f, 0.05f, 0.05f);
            Render(showcase, renderer, frames: 2);
            Assert.Equal(3, renderer.StaticBuilds);

            var sides = new World();
            BuildSidesScene(sides);
            // The same renderer now draws a different world, so nothing of the showcase may remain
            // in the picture. The blocks are emissive, which lets the test expect full 255 values,
            // and the middle column falls in the gap between them.
            var picture = Render(sides, renderer, frames: 1);
            Assert.Equal(255, Pixel(picture, Width * 3 / 4, Height / 2).R);
            Assert.Equal(255, Pixel(picture, Width / 4, Height / 2).G);
            Assert.Equal(0, Pixel(picture, Width / 2, Height / 2).R);
        });
    }

    [SkippableTheory]
    [InlineData("green", false)]
    [InlineData("clear", false)]
    [InlineData("green", true)]
    public void An_outline_rims_its_object_in_its_colour_a_clear_one_shows_nothing_and_a_wall_in_front_hides_it(string colour, bool behindAWall)
    {
        window.Run(() =>
        {
            using var renderer = new SceneRenderer();
            var world = new World();
            var camera = world.CreateObject("Camera", new Vector3(0, 0, -4));
            camera.AddComponent(new EngineCamera { BackgroundColor = EngineColor.Black });
            var box = world.CreateObject("Box");
            // The box is black and emissive on a black background, so the outline is the only
            // possible source of green.
            box.AddComponent(new MeshRenderer(MeshShape.Box, new Material("Dark", EngineColor.Black) { Emissive = true }, new Vector3(1f)));
            box.AddComponent(new Outline { OutlineColor = colour == "green" ? EngineColor.Green : EngineColor.Clear, Width = 0.1f });
            if (behindAWall)
            {
                // The wall stands halfway between the camera at z = -4 and the box at the origin,
                // and at 4 by 4 it covers the box and its rim.
                world.CreateObject("Wall", new Vector3(0, 0, -2)).AddComponent(new MeshRenderer(MeshShape.Box, new Material("Wall", EngineColor.Black) { Emissive = true }, new Vector3(4f, 4f, 0.1f)));
            }

            var picture = Render(world, renderer, frames: 1);

            // Just outside the box's right edge, where only the rim can be.
            var rim = picture.Pixels.Count(c => c.G > 150 && c.R < 80);
            // Counts matching pixels over the whole picture. The clear and the hidden outline must
            // stay at 50 or fewer, the visible one must exceed that.
            Assert.Equal(colour == "green" && !behindAWall, rim > 50);
        });
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lamp_just_before_the_middle_of_a_wall_lights_a_pool_there_per_pixel_and_per_vertex_alike(bool vertexLit)
    {
        window.Run(() =>
        {
            using var renderer = new SceneRenderer();
            var world = new World();
            var camera = world.CreateObject("Camera", new Vector3(0, 1.5f, -4)).AddComponent(new EngineCamera());
            // Fog is off and the ambient light is faint, so brightness on the wall comes almost
            // wholly from the lamp.
            world.CreateObject("Lighting").AddComponent(new LightingSetup { AmbientColor = new EngineColor(0.05f, 0.05f, 0.05f), FogDensity = 0 });
            world.CreateObject("Lamp", new Vector3(0, 1.5f, -0.6f)).AddComponent(new Light { Intensity = 2f, Range = 2.5f });
            var plaster = new Material("Plaster", new EngineColor(0.8f, 0.8f, 0.8f)) { VertexLit = vertexLit };
            // The front face lies at z = 0, 0.6 from the lamp. The wall's own corners are about
            // 3.4 from it, beyond the range of 2.5, so lighting worked out per vertex can show the
            // pool only if the drawn wall has vertices nearer the middle.
            world.CreateObject("Wall", new Vector3(0, 1.5f, 0.1f)).AddComponent(new MeshRenderer(MeshShape.Box, plaster, new Vector3(6, 3, 0.2f)) { IsStatic = true });

            var picture = Render(world, renderer, frames: 1);

            var screen = new Vector2(Width, Height);
            var middle = Luminance(picture, camera.WorldToScreenPoint(new Vector3(0, 1.5f, 0), screen));
            // This point is about 2.67 from the lamp, just out of its range, so only ambient light
            // is left there.
            var side = Luminance(picture, camera.WorldToScreenPoint(new Vector3(-2.6f, 1.5f, 0), screen));
            Assert.InRange(middle, 0.45, 1.0);
            Assert.True(side < middle / 4, $"the wall's side ({side:F2}) is lit nearly as well as its middle ({middle:F2})");
        });
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    public void Each_of_several_lamps_before_one_piece_of_wall_lights_its_own_pool(int lamps)
    {
        window.Run(() =>
        {
            using var renderer = new SceneRenderer();
            var world = new World();
            var camera = world.CreateObject("Camera", new Vector3(1.9f, 1.5f, -3)).AddComponent(new EngineCamera());
            world.CreateObject("Lighting").AddComponent(new LightingSetup { AmbientColor = new EngineColor(0.05f, 0.05f, 0.05f), FogDensity = 0 });
            // The spots are 0.45 apart, the eighth at x = 3.45. A lamp 0.05 before the wall with
            // range 0.2 lights a circle of radius about 0.19, so neighbouring pools do not overlap
            // and each spot depends on its own lamp.
            var spots = Enumerable.Range(0, lamps).Select(i => new Vector3(0.3f + (0.45f * i), 1.5f, 0)).ToArray();
            foreach (var spot in spots)
            {
                world.CreateObject("Lamp", spot - new Vector3(0, 0, 0.05f)).AddComponent(new Light { Intensity = 2f, Range = 0.2f });
            }

            // Inside one cell of the merge's grid: one piece, lit by every lamp at once.
            var plaster = new Material("Plaster", new EngineColor(0.8f, 0.8f, 0.8f));
            // The wall spans x 0.05 to 3.95, y 0.05 to 2.95 and z 0 to 0.2, which keeps it clear
            // of the cell planes. Making it larger or moving it could split it and spread the
            // lamps over several pieces.
            world.CreateObject("Wall", new Vector3(2, 1.5f, 0.1f)).AddComponent(new MeshRenderer(MeshShape.Box, plaster, new Vector3(3.9f, 2.9f, 0.2f)) { IsStatic = true });

            var picture = Render(world, renderer, frames: 1);

            var screen = new Vector2(Width, Height);
            // A lamp left out of the piece's lighting would leave its spot near the ambient level,
            // well under 0.3.
            Assert.All(spots, spot => Assert.InRange(Luminance(picture, camera.WorldToScreenPoint(spot, screen)), 0.3, 1.0));
            // The point at x = 3.8 is 0.35 past the eighth lamp's spot, out of reach of every lamp
            // even in the fullest case.
            Assert.True(Luminance(picture, camera.WorldToScreenPoint(new Vector3(3.8f, 1.5f, 0), screen)) < 0.15, "the wall is lit beyond the last lamp");
        });
    }

    [SkippableFact]
    public void The_arena_on_low_quality_is_about_as_bright_as_on_ultra_without_the_screen_pass()
    {
        window.Run(() =>
        {
            using var renderer = new SceneRenderer();
            var arena = GameWorld.Create(seed: 1);
            arena.LoadSceneNow(EnemyArenaScene.BuildIndex);
            arena.Step(1f / 60f);
            var quality = arena.FindComponent<GraphicQualityManager>()!;

            quality.ChangeQualityToUltra();
            // Set after the change to ultra, so that it holds whatever that call does to the
            // effect. The comparison is then of the scene's own lighting, not of the screen pass.
            quality.crtEffect.Enabled = false;
            var ultra = MeanLuminance(ScreenCapture.Draw(() => renderer.Draw(arena)));
            quality.ChangeQualityToLow();
            // The world is not stepped between the two pictures, so they differ by quality
            // settings and not by movement or flicker.
            var low = MeanLuminance(ScreenCapture.Draw(() => renderer.Draw(arena)));

            // The bounds are reciprocal, 1 / 0.75 = 1.33, so low may be darker or brighter than
            // ultra by the same factor.
            Assert.InRange(low / ultra, 0.75, 1.33);
        });
    }

    /// <summary>A camera looking along +z between a red block on its right and a green block on its left.</summary>
    private static void BuildSidesScene(World world)
    {
        var camera = world.CreateObject("Camera", new Vector3(10, 0, 10));
        // The camera is turned and off the origin, and the blocks are placed by its own Forward
        // and Right, so the expected sides hold only if position and rotation both reach the
        // picture correctly.
        camera.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        camera.AddComponent(new EngineCamera());
        var t = camera.Transform;
        var red = world.CreateObject("Red", t.Position + t.Forward * 5 + t.Right * 2);
        red.AddComponent(new MeshRenderer(MeshShape.Box, new Material("Red", EngineColor.Red) { Emissive = true }, new Vector3(1.5f)));
        var green = world.CreateObject("Green", t.Position + t.Forward * 5 - t.Right * 2);
        // Green is static and red is not, so the merged and the moving geometry are both checked
        // for mirroring.
        green.AddComponent(new MeshRenderer(MeshShape.Box, new Material("Green", EngineColor.Green) { Emissive = true }, new Vector3(1.5f)) { IsStatic = true });
    }

    /// <summary>
    /// Steps the world by a sixtieth of a second before each draw and returns only the last
    /// picture. At least one frame is needed, since with zero there is no picture to return.
    /// </summary>
    private static Screenshot Render(World world, SceneRenderer renderer, int frames)
    {
        Screenshot? last = null;
        for (var i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
            last = ScreenCapture.Draw(() => renderer.Draw(world));
        }

        return last!;
    }

    private static Raylib_cs.Color Pixel(Screenshot pixels, int x, int y) => pixels[x, y];

    /// <summary>
    /// Weights the channels 0.3, 0.59 and 0.11, which add up to 1, so white gives 1 and pure green
    /// 0.59.
    /// </summary>
    private static double Luminance(Raylib_cs.Color c) => ((c.R * 0.3) + (c.G * 0.59) + (c.B * 0.11)) / 255;

    /// <summary>
    /// The fractions are cut off to get a whole pixel, so the projected point must lie inside the
    /// picture.
    /// </summary>
    private static double Luminance(Screenshot pixels, Vector3 screenPoint) => Luminance(Pixel(pixels, (int)screenPoint.X, (int)screenPoint.Y));

    private static double MeanLuminance(Screenshot pixels) => pixels.Pixels.Average(Luminance);
}
