using System.Numerics;
using Raylib_cs;
using CrtEffect = NightSeal.Engine.Rendering.CrtEffect;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The old-television look: the scene's off-screen picture is put on the window through a shader with
/// a slight tube curve, scanlines, colour fringes, a dark rim, a flicker, and radio-frequency noise
/// (snow, line jitter, a rolling bright band) that grows with the effect's amount.
/// </summary>
internal sealed class CrtPass : IDisposable
{
    /// <summary>Compiled twice: with the noise, and, for the many frames without any, without its work.</summary>
    private const string FragmentSource = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform vec2 display;
        uniform float rfNoise;
        uniform float time;
        uniform float frame;
        uniform float flicker;
        out vec4 finalColor;

        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        void main()
        {
            vec2 centered = fragTexCoord - 0.5;
            float bend = dot(centered, centered);
            vec2 uv = 0.5 + centered * (1.0 + 0.06 * bend);
        #ifdef RF_NOISE
            float noise = rfNoise * 0.5;
            float line = floor(uv.y * display.y);
            uv.x += (hash(vec2(line, frame)) - 0.5) * 0.012 * noise * noise;
            float band = fract(uv.y * 0.7 - time * 0.23);
            uv.x += smoothstep(0.0, 0.04, band) * smoothstep(0.09, 0.04, band) * 0.01 * noise;
            float fringe = (1.5 + 3.0 * noise) / resolution.x;
        #else
            float fringe = 1.5 / resolution.x;
        #endif

            // Red from the right, blue from the left, green from between them.
            vec3 right = texture(texture0, uv + vec2(fringe, 0.0)).rgb;
            vec3 left = texture(texture0, uv - vec2(fringe, 0.0)).rgb;
            vec3 color = vec3(right.r, 0.5 * (right.g + left.g), left.b);

            // One dark line every two rows of the imitated display.
            float scan = 0.5 + 0.5 * cos(uv.y * display.y * 3.14159265);
            color *= mix(1.0, 0.72 + 0.28 * scan, 0.8);
            float mask = 0.94 + 0.06 * cos(fragTexCoord.x * resolution.x * 2.0943951);
            color *= mask;

        #ifdef RF_NOISE
            float snow = hash(floor(fragTexCoord * resolution * 0.5) + vec2(frame * 1.7, frame * 3.1));
            color = mix(color, vec3(snow) * 0.8, clamp(noise * 0.35, 0.0, 0.6));
            color += vec3(smoothstep(0.0, 0.05, band) * smoothstep(0.1, 0.05, band)) * 0.06 * noise;
        #endif

            float rim = smoothstep(0.85, 0.25, length(centered * vec2(1.0, 1.15)));
            color *= rim * flicker * 1.12;

            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) color = vec3(0.0);
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>The noise and the picture's flicker change thirty times a second.</summary>
    private const float FramesPerSecond = 30f;

    private readonly Variant _clean = new(noise: false);
    private readonly Variant _noisy = new(noise: true);

    /// <summary>Puts the scene's picture on the window through the effect. The effect works in window
    /// pixels whatever the picture's size, so the scanlines and the mask keep their fineness.</summary>
    public void Present(SceneTarget scene, int windowWidth, int windowHeight, CrtEffect effect, float time)
    {
        var variant = effect.RFNoise > 0f ? _noisy : _clean;
        var size = new Vector2(windowWidth, windowHeight);
        var display = new Vector2(effect.DisplayWidth > 0 ? effect.DisplayWidth : size.X, effect.DisplayHeight > 0 ? effect.DisplayHeight : size.Y);
        var frame = MathF.Floor(time * FramesPerSecond);
        variant.Set(size, display, effect.RFNoise, time, frame, Flicker(frame));
        Raylib.BeginShaderMode(variant.Shader);
        scene.Present(windowWidth, windowHeight);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        _clean.Dispose();
        _noisy.Dispose();
    }

    /// <summary>The picture's brightness this frame, a little below full at random: the shader's hash, worked out once.</summary>
    internal static float Flicker(float frame)
    {
        var (x, y) = (Fraction(frame * 123.34f), Fraction(7f * 456.21f));
        var dot = x * (x + 45.32f) + y * (y + 45.32f);
        return 1f - 0.02f * Fraction((x + dot) * (y + dot));
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>One compiled variant of the effect and where its settings go.</summary>
    private sealed class Variant : IDisposable
    {
        private readonly int _resolution;
        private readonly int _display;
        private readonly int _rfNoise;
        private readonly int _time;
        private readonly int _frame;
        private readonly int _flicker;

        public Variant(bool noise)
        {
            Shader = Raylib.LoadShaderFromMemory(null, "#version 330\n" + (noise ? "#define RF_NOISE\n" : "") + FragmentSource);
            _resolution = Raylib.GetShaderLocation(Shader, "resolution");
            _display = Raylib.GetShaderLocation(Shader, "display");
            _rfNoise = Raylib.GetShaderLocation(Shader, "rfNoise");
            _time = Raylib.GetShaderLocation(Shader, "time");
            _frame = Raylib.GetShaderLocation(Shader, "frame");
            _flicker = Raylib.GetShaderLocation(Shader, "flicker");
        }

        public Shader Shader { get; }

        public void Set(Vector2 resolution, Vector2 display, float rfNoise, float time, float frame, float flicker)
        {
            Raylib.SetShaderValue(Shader, _resolution, resolution, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _display, display, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _rfNoise, rfNoise, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _time, time, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _frame, frame, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _flicker, flicker, ShaderUniformDataType.Float);
        }

        public void Dispose() => Raylib.UnloadShader(Shader);
    }
}
