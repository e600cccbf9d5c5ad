using NightSeal.Desktop.UI;
using Raylib_cs;
using EngineTexture = NightSeal.Engine.Rendering.Texture;

namespace NightSeal.Desktop.Tests.UI;

public class ClearMiddleTests
{
    /// <summary>A picture with a border of the given width, its inside clear or faintly filled.</summary>
    internal static EngineTexture Frame(int width, int height, int border, byte insideAlpha = 0)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var onBorder = x < border || y < border || x >= width - border || y >= height - border;
                rgba[((y * width) + x) * 4] = 200;
                rgba[((y * width) + x) * 4 + 3] = onBorder ? (byte)160 : insideAlpha;
            }
        }

        return new EngineTexture($"Frame{width}x{height}", width, height, rgba);
    }

    [Theory]
    [InlineData(320, 180, 6, 0, "7,7,306,166")] // a screen's frame: its inside, less a texel each side
    [InlineData(84, 84, 2, 0, "3,3,78,78")]
    [InlineData(84, 84, 2, 140, "")] // a slot's dark fill is drawn
    [InlineData(40, 40, 12, 0, "")] // too little left in the middle to be worth four draws
    public void A_picture_leaves_out_the_clear_rectangle_around_its_middle(int width, int height, int border, byte insideAlpha, string expected)
    {
        var hole = ClearMiddle.Of(Frame(width, height, border, insideAlpha));

        Assert.Equal(expected, hole is { } r ? $"{r.X},{r.Y},{r.Width},{r.Height}" : "");
    }

    [Fact]
    public void A_clear_middle_off_its_centre_is_not_looked_for()
    {
        var picture = Frame(64, 64, 2);
        picture.Pixels[((32 * 64) + 32) * 4 + 3] = 1;

        Assert.Null(ClearMiddle.Of(picture));
    }
}
