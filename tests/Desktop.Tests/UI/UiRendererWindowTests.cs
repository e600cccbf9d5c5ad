/*
 * Checks the UI drawing by its pixels: images, sprites, opacity, text, masks, fonts and frames
 * drawn without their clear middle. The canvas tests build a world inside TestWindow.Run, place
 * elements with Element, then let Render step the world and capture one frame. Expected pixel
 * positions are the canvas coordinates halved. The frame test skips the world and compares two
 * ways of drawing the same texture.
 */
using System.Numerics;
using NightSeal.Desktop.UI;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using Raylib_cs;
using EngineColor = NightSeal.Engine.Rendering.Color;
using Image = NightSeal.Engine.UI.Image;

namespace NightSeal.Desktop.Tests.UI;

/// <summary>Draws canvases in a real window (a virtual display in CI) at half the reference size and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiRendererWindowTests(TestWindow window)
{
    /// <summary>
    /// The worlds get the window's size as their device screen, so canvas and screenshot agree on
    /// the scale: an element at (100, 100) sized 200 by 100 covers pixels 50 to 150 across and 50
    /// to 100 down.
    /// </summary>
    private const int Width = TestWindow.Width;
    private const int Height = TestWindow.Height;

    [SkippableFact]
    public void Draws_images_sprites_group_opacity_and_accented_text_where_the_rectangles_say()
    {
        window.Run(() =>
        {
            using var renderer = new UiRenderer(new FontLibrary());
            var world = EngineWorld.Create(new WorldOptions { Device = new DeviceInfo { ScreenWidth = Width, ScreenHeight = Height } });
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            Element(world, canvas, new Vector2(100, 100), new Vector2(200, 100)).AddComponent(new Image { Color = EngineColor.Red });
            // White at half opacity over black comes out near 128, hence the range checked below
            // instead of an exact value.
            var faded = Element(world, canvas, new Vector2(400, 100), new Vector2(200, 100));
            faded.AddComponent(new CanvasGroup { Alpha = 0.5f });
            faded.AddComponent(new Image());
            // One green texel and one blue, stretched over pixels 350 to 450. The samples at 360
            // and 440 stay far from the join at 400, where filtering may mix the two.
            var halves = new Sprite("Halves", 2, 1, [0, 255, 0, 255, 0, 0, 255, 255]);
            Element(world, canvas, new Vector2(700, 100), new Vector2(200, 100)).AddComponent(new Image { Sprite = halves });
            Element(world, canvas, new Vector2(100, 400), new Vector2(600, 120)).AddComponent(new TextLabel { Text = "FÁCIL ÇÃO", FontSize = 80 });

            var pixels = Render(world, renderer);

            Assert.Equal((255, 0, 0), Rgb(Pixel(pixels, 100, 75)));
            Assert.Equal((0, 0, 0), Rgb(Pixel(pixels, 100, 45))); // just above the red rectangle (top at 50 pixels)
            Assert.InRange(Pixel(pixels, 250, 75).R, 120, 135);
            Assert.Equal((0, 255, 0), Rgb(Pixel(pixels, 360, 75)));
            Assert.Equal((0, 0, 255), Rgb(Pixel(pixels, 440, 75)));

            // Counts bright pixels over the label's area, x 50 to 349 and y 200 to 259, because
            // the exact letter shapes depend on the font found. The dark pixel checked afterwards
            // rules out a solid block.
            var inked = Enumerable.Range(50, 300).Sum(x => Enumerable.Range(200, 60).Count(y => Pixel(pixels, x, y).R > 128));
            Assert.True(inked > 300, $"only {inked} lit pixels in the label");
            Assert.Equal((0, 0, 0), Rgb(Pixel(pixels, 60, 205)));
        });
    }

    [SkippableFact]
    public void A_mask_cuts_what_stands_out_of_it_and_what_follows_it_is_drawn_whole()
    {
        window.Run(() =>
        {
            using var renderer = new UiRenderer(new FontLibrary());
            var world = EngineWorld.Create(new WorldOptions { Device = new DeviceInfo { ScreenWidth = Width, ScreenHeight = Height } });
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            // The mask covers 50..250 by 50..150 pixels; the red block inside it runs on to 350 by 200.
            var mask = Element(world, canvas, new Vector2(100, 100), new Vector2(400, 200));
            mask.AddComponent(new RectMask());
            // The position counts from the mask's corner, not the canvas's: 100 + 200 across and
            // 100 + 100 down put the block's top left at pixel (150, 100).
            Element(world, mask, new Vector2(200, 100), new Vector2(400, 200)).AddComponent(new Image { Color = EngineColor.Red });
            Element(world, canvas, new Vector2(800, 400), new Vector2(200, 100)).AddComponent(new Image { Color = EngineColor.Green });

            var pixels = Render(world, renderer);

            Assert.Equal((255, 0, 0), Rgb(Pixel(pixels, 200, 125)));
            // The last pixel inside the mask's corner; the two black samples that follow lie just
            // past its right and bottom edges, where the unclipped block would be red.
            Assert.Equal((255, 0, 0), Rgb(Pixel(pixels, 249, 149)));
            Assert.Equal((0, 0, 0), Rgb(Pixel(pixels, 251, 125)));
            Assert.Equal((0, 0, 0), Rgb(Pixel(pixels, 200, 151)));
            // This element lies wholly outside the mask, so it would vanish if the clipping stayed
            // on after the mask's children.
            Assert.Equal((0, 255, 0), Rgb(Pixel(pixels, 450, 225)));
        });
    }

    [SkippableFact]
    public void The_system_font_loads_the_portuguese_letters_and_typographic_marks()
    {
        Assert.NotNull(FontLibrary.FindFontFile());
        window.Run(() =>
        {
            using var fonts = new FontLibrary();
            var font = fonts.Get(40);
            Assert.NotNull(fonts.FontFile);
            foreach (var letter in "ÁÂÃÇÉÊÍÓÔÕÚáâãçéêíóôõú—…")
            {
                Assert.Equal(letter, GlyphFor(font, letter));
            }

            // The accented letter must also take up width when measured, not only have a glyph.
            Assert.True(fonts.Measure("Você", 40).X > fonts.Measure("Voc", 40).X);
        });
    }

    /// <summary>The letter the font draws for this one; a missing letter comes back as the fallback glyph.</summary>
    [SkippableFact]
    public void A_frame_drawn_as_its_four_sides_looks_as_drawn_whole()
    {
        window.Run(() =>
        {
            // Border 6 with a clear inside gives a hole of 306 by 166 at (7, 7), so ClearMiddle.Of
            // is not null below.
            var picture = ClearMiddleTests.Frame(320, 180, 6);
            var texture = TextureUpload.Load(picture);
            try
            {
                // Bilinear filtering blends neighbouring texels, so the border fades a little into
                // the clear inside. The hole starts one texel further in, which leaves that fade
                // to the four sides.
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                // Not a whole number of pixels a texel, over a backdrop that shows what the clear middle lets through.
                var onScreen = new Rectangle(13.3f, 7.7f, 601.1f, 333.4f);
                Screenshot Drawn(Action draw) => ScreenCapture.Draw(() =>
                {
                    Raylib.DrawRectangle(0, 0, Width, Height, new Raylib_cs.Color(20, 90, 40, 255));
                    draw();
                });

                var whole = Drawn(() => Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 320, 180), onScreen, Vector2.Zero, 0f, Raylib_cs.Color.White));
                var sides = Drawn(() => UiRenderer.DrawAround(texture, onScreen, ClearMiddle.Of(picture)!.Value, Raylib_cs.Color.White));

                // Compares the whole frame exactly, so a gap, an overlap drawn twice or a shifted
                // sample at a seam fails the test.
                Assert.Equal(whole.Pixels, sides.Pixels);
            }
            finally
            {
                Raylib.UnloadTexture(texture);
            }
        });
    }

    private static int GlyphFor(Font font, char letter) => Raylib.GetGlyphInfo(font, letter).Value;

    /// <summary>
    /// The top left is relative to the parent and, like the size, in canvas units, which are two to
    /// a pixel here.
    /// </summary>
    private static SceneObject Element(World world, SceneObject parent, Vector2 topLeft, Vector2 size)
    {
        var element = world.CreateObject("Element", parent);
        element.AddComponent(RectTransform.Pinned(Anchors.TopLeft, topLeft, size));
        return element;
    }

    /// <summary>
    /// Call it inside TestWindow.Run, since it draws a frame; the world is stepped once before the
    /// renderer sees it.
    /// </summary>
    private static Screenshot Render(World world, UiRenderer renderer)
    {
        world.Step(1f / 60f);
        return ScreenCapture.Draw(() => renderer.Draw(world));
    }

    private static Raylib_cs.Color Pixel(Screenshot pixels, int x, int y) => pixels[x, y];

    private static (int, int, int) Rgb(Raylib_cs.Color color) => Screenshot.Rgb(color);
}
