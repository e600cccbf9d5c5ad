using System.Numerics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using Raylib_cs;
using EngineColor = NightSeal.Engine.Rendering.Color;
using Image = NightSeal.Engine.UI.Image;

namespace NightSeal.Desktop.UI;

/// <summary>
/// Draws every active canvas over the 3D view, in the interface's own order: images as tinted
/// sprites or plain rectangles, labels as lines of text aligned in their rectangles, all with the
/// group opacity, turned about their pivot when their object is rolled, and cut to their masks'
/// rectangle by the scissor test.
/// </summary>
internal sealed class UiRenderer : IHostLayer
{
    /// <summary>Line advance as a multiple of the font size.</summary>
    public const float LineHeight = 1.15f;

    private readonly List<UiElement> _elements = new();
    private readonly UiTree _tree = new();
    private readonly SpriteTextures _textures = new();
    private readonly FontLibrary _fonts;

    public UiRenderer(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public void Draw(World world)
    {
        _tree.Collect(world, _elements);
        var scissor = new Scissor();
        foreach (var element in _elements)
        {
            if (element.Color.A <= 0)
            {
                continue;
            }

            scissor.Set(element.Clip?.Scaled(element.Canvas.Scale));
            switch (element.Graphic)
            {
                case Image image:
                    DrawImage(element, image.Sprite);
                    break;
                case TextLabel label:
                    DrawLabel(element, label);
                    break;
            }
        }

        scissor.Set(null);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }

    internal static Color ToRaylib(EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    private void DrawImage(UiElement element, Sprite? sprite)
    {
        var rect = element.Rect.Scaled(element.Canvas.Scale);
        var pivot = element.Graphic.SceneObject.GetComponent<RectTransform>()?.Pivot ?? Anchors.Center;
        var origin = rect.Size * pivot;
        var destination = new Rectangle(rect.X + origin.X, rect.Y + origin.Y, rect.Width, rect.Height);
        var color = ToRaylib(element.Color);
        if (sprite is null)
        {
            Raylib.DrawRectanglePro(destination, origin, element.Rotation, color);
            return;
        }

        var texture = _textures.Get(sprite);
        if (element.Rotation == 0 && ClearMiddle.Of(sprite.Texture) is { } hole)
        {
            DrawAround(texture, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), hole, color);
            return;
        }

        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, sprite.Width, sprite.Height), destination, origin, element.Rotation, color);
    }

    /// <summary>The picture stretched over the rectangle as its four sides around its clear middle,
    /// each side mapped as the whole picture would be.</summary>
    internal static void DrawAround(Texture2D texture, Rectangle onScreen, Rectangle hole, Color color)
    {
        var (width, height) = ((float)texture.Width, (float)texture.Height);
        var (holeRight, holeBottom) = (hole.X + hole.Width, hole.Y + hole.Height);
        Span<Rectangle> sides =
        [
            new(0, 0, width, hole.Y),
            new(0, holeBottom, width, height - holeBottom),
            new(0, hole.Y, hole.X, hole.Height),
            new(holeRight, hole.Y, width - holeRight, hole.Height),
        ];
        var scale = new Vector2(onScreen.Width / width, onScreen.Height / height);
        foreach (var side in sides)
        {
            var placed = new Rectangle(onScreen.X + (side.X * scale.X), onScreen.Y + (side.Y * scale.Y), side.Width * scale.X, side.Height * scale.Y);
            Raylib.DrawTexturePro(texture, side, placed, Vector2.Zero, 0f, color);
        }
    }

    private void DrawLabel(UiElement element, TextLabel label)
    {
        if (string.IsNullOrEmpty(label.Text))
        {
            return;
        }

        var scale = element.Canvas.Scale;
        var rect = element.Rect.Scaled(scale);
        var size = label.FontSize * scale;
        var lines = label.Wrap ? TextWrapper.Wrap(label.Text, rect.Width, line => _fonts.Measure(line, size).X) : label.Text.Split('\n').ToList();
        var lineAdvance = size * LineHeight;
        var blockHeight = lineAdvance * (lines.Count - 1) + size;
        var pivotFraction = element.Graphic.SceneObject.GetComponent<RectTransform>()?.Pivot ?? Anchors.Center;
        var pivot = rect.PointAt(pivotFraction);
        var top = rect.Y + (rect.Height - blockHeight) * AlignmentFractions.Of(label.VerticalAlignment);
        var color = ToRaylib(element.Color);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = _fonts.Measure(lines[i], size).X;
            var corner = new Vector2(rect.X + (rect.Width - width) * AlignmentFractions.Of(label.HorizontalAlignment), top + i * lineAdvance);
            if (element.Rotation == 0)
            {
                // Whole pixels keep unturned text sharp.
                corner = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y));
            }

            _fonts.Draw(lines[i], pivot, corner - pivot, element.Rotation, size, color);
        }
    }

    /// <summary>
    /// The scissor rectangle in window pixels, changed only when the clip does: each change flushes
    /// Raylib's batch, and the elements of one mask come one after another.
    /// </summary>
    private struct Scissor
    {
        private UiRect? _current;

        public void Set(UiRect? pixels)
        {
            if (pixels == _current)
            {
                return;
            }

            _current = pixels;
            if (pixels is not { } rect)
            {
                Raylib.EndScissorMode();
                return;
            }

            // Whole pixels, rounding each edge, so neighbouring masks neither overlap nor leave a seam.
            var left = (int)MathF.Round(rect.X);
            var top = (int)MathF.Round(rect.Y);
            Raylib.BeginScissorMode(left, top, (int)MathF.Round(rect.Max.X) - left, (int)MathF.Round(rect.Max.Y) - top);
        }
    }
}
