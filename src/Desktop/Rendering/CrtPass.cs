using System.Numerics;
using Raylib_cs;
using CrtEffect = NightSeal.Engine.Rendering.CrtEffect;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The old-television look: the scene's off-screen picture is put on the window through a shader with
/// a slight tube curve, scanlines, colour fringes, a dark rim, and radio-frequency noise (snow, line
/// jitter, a rolling bright band) that grows with the effect's amount.
/// </summary>
internal sealed class CrtPass : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform vec2 display;
        uniform float rfNoise;
        uniform float time;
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
            float noise = rfNoise * 0.5;

            float line = floor(uv.y * display.y);
            float frame = floor(time * 30.0);
            uv.x += (hash(vec2(line, frame)) - 0.5) * 0.012 * noise * noise;
            float band = fract(uv.y * 0.7 - time * 0.23);
            uv.x += smoothstep(0.0, 0.04, band) * smoothstep(0.09, 0.04, band) * 0.01 * noise;

            float fringe = (1.5 + 3.0 * noise) / resolution.x;
            vec3 color;
            color.r = texture(texture0, uv + vec2(fringe, 0.0)).r;
            color.g = texture(texture0, uv).g;
            color.b = texture(texture0, uv - vec2(fringe, 0.0)).b;

            // One dark line every two rows of the imitated display.
            float scan = 0.5 + 0.5 * cos(uv.y * display.y * 3.14159265);
            color *= mix(1.0, 0.72 + 0.28 * scan, 0.8);
            float mask = 0.94 + 0.06 * cos(fragTexCoord.x * resolution.x * 2.0943951);
            color *= mask;

            float snow = hash(floor(fragTexCoord * resolution * 0.5) + vec2(frame * 1.7, frame * 3.1));
            color = mix(color, vec3(snow) * 0.8, clamp(noise * 0.35, 0.0, 0.6));
            color += vec3(smoothstep(0.0, 0.05, band) * smoothstep(0.1, 0.05, band)) * 0.06 * noise;

            float flicker = 1.0 - 0.02 * hash(vec2(frame, 7.0));
            float rim = smoothstep(0.85, 0.25, length(centered * vec2(1.0, 1.15)));
            color *= rim * flicker * 1.12;

            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) color = vec3(0.0);
            finalColor = vec4(color, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _resolution;
    private readonly int _display;
    private readonly int _rfNoise;
    private readonly int _time;

    public CrtPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
        _display = Raylib.GetShaderLocation(_shader, "display");
        _rfNoise = Raylib.GetShaderLocation(_shader, "rfNoise");
        _time = Raylib.GetShaderLocation(_shader, "time");
    }

    /// <summary>Puts the scene's picture on the window through the effect. The effect works in window
    /// pixels whatever the picture's size, so the scanlines and the mask keep their fineness.</summary>
    public void Present(SceneTarget scene, int windowWidth, int windowHeight, CrtEffect effect, float time)
    {
        var size = new Vector2(windowWidth, windowHeight);
        var display = new Vector2(effect.DisplayWidth > 0 ? effect.DisplayWidth : size.X, effect.DisplayHeight > 0 ? effect.DisplayHeight : size.Y);
        Raylib.SetShaderValue(_shader, _resolution, size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _display, display, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _rfNoise, effect.RFNoise, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        scene.Present(windowWidth, windowHeight);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
