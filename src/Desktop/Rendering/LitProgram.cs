using System.Numerics;
using NightSeal.Engine.Rendering;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace NightSeal.Desktop.Rendering;

/// <summary>Optional parts of the lighting, each set compiled as a program of its own: a software
/// rasterizer pays for code whether a uniform switches it off or not.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,

    /// <summary>Pixels of a texture's clear parts (or of a nearly clear colour) are thrown away. Without
    /// it, hidden pixels are rejected before they are shaded.</summary>
    Cutout = 1,

    /// <summary>Spot lights shine in their cones; without it every light shines all round.</summary>
    SpotCones = 2,

    /// <summary>Lit at the corners and blended between them: far cheaper to fill, with softer pools of
    /// light, no sheen, and nothing glows.</summary>
    PerVertex = 4,
}

/// <summary>
/// One compiled variant of the lit shader, for a set of features and a number of lights, and the
/// settings it was last given: uniforms are set only when they change. Each light costs every pixel
/// its work, so a draw lit by two lamps runs a program of two, not one of eight with six black.
/// </summary>
internal sealed class LitProgram : IDisposable
{
    public const int MaxLights = 8;

    /// <summary>How far away a directional light is put, with a reach a thousand times that: its rays
    /// arrive parallel to within a few hundredths of a degree and do not fade.</summary>
    private const float DirectionalDistance = 1e5f;

    /// <summary>Of a spot light's cone, the share of the way from the edge to the middle over which it fades in.</summary>
    private const float ConeSoftness = 0.35f;

    /// <summary>Lighting adds up in linear colour; the screen shows display colour.</summary>
    private const string ColourSpace = """
        vec3 toLinear(vec3 c) { return c * c; }
        vec3 toDisplay(vec3 c) { return sqrt(max(c, 0.0)); }
        """;

    /// <summary>The uniforms of the lights and the fog, and how they reach a point.</summary>
    private const string Lighting = """
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        // Position and 1 / range²; colour and cone slope; direction and cone offset.
        uniform vec4 lightPosition[LIGHT_SLOTS];
        uniform vec4 lightColor[LIGHT_SLOTS];
        uniform vec4 lightDirection[LIGHT_SLOTS];

        // How much of light i reaches the point, the way to it and one over that way's length (the
        // callers take dot products with the way and scale them, cheaper than making it unit long).
        // Every light is a point light here: a directional one stands far away and reaches beyond. No
        // branch on the type, which software rasterizers would run both sides of.
        float reach(int i, vec3 position, out vec3 d, out float inv)
        {
            d = lightPosition[i].xyz - position;
            float dd = max(dot(d, d), 1e-8);
            inv = inversesqrt(dd);
            float r2 = min(dd * lightPosition[i].w, 1.0);
            float fade = (1.0 - r2) * (1.0 - r2) / (1.0 + 8.0 * r2);
        #ifdef SPOT_CONES
            // The cone's soft edge, rising from 0 outside to 1 inside it; all round for other lights.
            float cone = clamp(-dot(d, lightDirection[i].xyz) * inv * lightColor[i].w + lightDirection[i].w, 0.0, 1.0);
            fade *= cone * cone * (3.0 - 2.0 * cone);
        #endif
            return fade;
        }

        // The share of the surface's own colour left after the fog, from 1 near to 0 far.
        float clearness(vec3 position)
        {
            float dist = length(viewPos - position) * fogDensity;
            return clamp(exp(-dist * dist), 0.0, 1.0);
        }
        """;

    /// <summary>Half a step of noise a pixel, so the dark gradients do not band.</summary>
    private const string Dither = """
        vec3 dithered(vec3 display)
        {
            float dither = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5;
            return display + dither / 255.0;
        }
        """;

    /// <summary>What every vertex program is given.</summary>
    private const string VertexInputs = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """;

    /// <summary>The surface's colour at a pixel, for fragment programs; with clear parts, those pixels are thrown away.</summary>
    private const string SurfaceTexel = """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        vec4 surfaceTexel(vec2 uv, vec4 tint)
        {
            vec4 texel = texture(texture0, uv) * colDiffuse * tint;
        #ifdef CUTOUT
            if (texel.a < 0.05) discard;
        #endif
            return texel;
        }
        """;

    private const string PerPixelVertex = """
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerPixelFragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform int emissive;

        void main()
        {
            vec4 texel = surfaceTexel(fragTexCoord, fragColor);
            vec3 albedo = toLinear(texel.rgb);
            vec3 lit;
            if (emissive == 1)
            {
                lit = albedo;
            }
            else
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 toEye = normalize(viewPos - fragPosition);
                float towardsEye = dot(n, toEye);
                vec3 diffuse = toLinear(ambient);
                vec3 sheen = vec3(0.0);
                // A loop of known length is unrolled, which a software rasterizer runs faster than one it cannot unroll.
                for (int i = 0; i < LIGHT_COUNT; i++)
                {
                    vec3 d;
                    float inv;
                    float fade = reach(i, fragPosition, d, inv);
                    float facing = dot(n, d) * inv;
                    float lambert = max(facing, 0.0);
                    // The normal against the half-way vector of light and eye, without making that vector:
                    // for unit l and v, |l + v|² = 2 + 2 l·v.
                    float s2 = max((facing + towardsEye) * inversesqrt(max(2.0 + 2.0 * dot(d, toEye) * inv, 1e-8)), 0.0);
                    s2 *= s2; s2 *= s2; s2 *= s2;
                    // Scalars first: each product with the colour costs three.
                    vec3 color = lightColor[i].rgb;
                    diffuse += color * (lambert * fade);
                    sheen += color * ((s2 * s2 * s2) * (0.12 * fade) * step(0.0001, lambert));
                }
                lit = mix(toLinear(fogColor), albedo * diffuse + sheen, clearness(fragPosition));
            }
            finalColor = vec4(dithered(toDisplay(lit)), texel.a);
        }
        """;

    // The fog is folded into the corners' light: a pixel's colour is its albedo times one, plus the other.
    private const string PerVertexVertex = """
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragFog;

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 diffuse = toLinear(ambient);
            for (int i = 0; i < LIGHT_COUNT; i++)
            {
                vec3 d;
                float inv;
                float fade = reach(i, position, d, inv);
                diffuse += lightColor[i].rgb * (max(dot(n, d) * inv, 0.0) * fade);
            }
            float clear = clearness(position);
            fragLight = diffuse * clear;
            fragFog = toLinear(fogColor) * (1.0 - clear);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerVertexFragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragFog;

        void main()
        {
            vec4 texel = surfaceTexel(fragTexCoord, fragColor);
            finalColor = vec4(dithered(toDisplay(toLinear(texel.rgb) * fragLight + fragFog)), texel.a);
        }
        """;

    private readonly int _viewPos;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _emissive;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightDirection;
    private readonly Vector4[] _position;
    private readonly Vector4[] _color;
    private readonly Vector4[] _direction;
    private readonly List<ShaderLight> _lastLights = new();
    private Vector3 _eye;
    private int _frame = -1;
    private int _lastEmissive = -1;

    /// <param name="lightCount">How many lights every draw with the program gets, from 0 to <see cref="MaxLights"/>.</param>
    public LitProgram(LitFeatures features, int lightCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lightCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lightCount, MaxLights);
        LightCount = lightCount;
        (_position, _color, _direction) = (new Vector4[lightCount], new Vector4[lightCount], new Vector4[lightCount]);
        Shader = Raylib.LoadShaderFromMemory(VertexSourceFor(features, lightCount), FragmentSourceFor(features, lightCount));
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _emissive = Raylib.GetShaderLocation(Shader, "emissive");
        _lightPosition = Raylib.GetShaderLocation(Shader, "lightPosition");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
    }

    public Shader Shader { get; }

    public int LightCount { get; }

    private static string VertexSourceFor(LitFeatures features, int lightCount) => features.HasFlag(LitFeatures.PerVertex)
        ? Source(features, lightCount, VertexInputs, ColourSpace, Lighting, PerVertexVertex)
        : Source(features, lightCount, VertexInputs, PerPixelVertex);

    private static string FragmentSourceFor(LitFeatures features, int lightCount) => features.HasFlag(LitFeatures.PerVertex)
        ? Source(features, lightCount, ColourSpace, Dither, SurfaceTexel, PerVertexFragment)
        : Source(features, lightCount, ColourSpace, Lighting, Dither, SurfaceTexel, PerPixelFragment);

    /// <summary>The version line, the number of lights (arrays keep one slot at least), the defines of
    /// the features, then the parts, a line apart.</summary>
    private static string Source(LitFeatures features, int lightCount, params string[] parts) => string.Join('\n',
        [
            "#version 330",
            $"#define LIGHT_COUNT {lightCount}",
            $"#define LIGHT_SLOTS {Math.Max(lightCount, 1)}",
            .. features.HasFlag(LitFeatures.Cutout) ? ["#define CUTOUT"] : Array.Empty<string>(),
            .. features.HasFlag(LitFeatures.SpotCones) ? ["#define SPOT_CONES"] : Array.Empty<string>(),
            .. parts,
        ]);

    /// <summary>Sets what stays the same for a frame, once in the frame numbered <paramref name="frame"/>:
    /// the eye (in the engine's frame), ambient light and fog.</summary>
    public void BeginFrame(int frame, Vector3 eye, FrameLighting lighting)
    {
        if (frame == _frame)
        {
            return;
        }

        _frame = frame;
        _eye = eye;
        Raylib.SetShaderValue(Shader, _viewPos, RaylibFrame.ToRaylib(eye), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        // The lights are sent again: a directional one stands off from the eye.
        _lastLights.Clear();
        _lastEmissive = -1;
    }

    /// <summary>The lights for the next draws, as many as the program was made for; the same ones again cost nothing.</summary>
    public void SetLights(IReadOnlyList<ShaderLight> lights)
    {
        if (lights.Count != LightCount)
        {
            throw new ArgumentException($"The program takes {LightCount} lights, not {lights.Count}.", nameof(lights));
        }

        if (lights.Count == _lastLights.Count && lights.SequenceEqual(_lastLights))
        {
            return;
        }

        _lastLights.Clear();
        _lastLights.AddRange(lights);
        SetShaderLights(lights);
    }

    /// <summary>Glowing surfaces skip lighting and fog.</summary>
    public void SetEmissive(bool emissive)
    {
        var value = emissive ? 1 : 0;
        if (value != _lastEmissive)
        {
            _lastEmissive = value;
            Raylib.SetShaderValue(Shader, _emissive, value, ShaderUniformDataType.Int);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetShaderLights(IReadOnlyList<ShaderLight> lights)
    {
        for (var i = 0; i < LightCount; i++)
        {
            var light = lights[i];
            var directional = light.Type == LightType.Directional;
            var position = directional ? _eye - light.Direction * DirectionalDistance : light.Position;
            var range = directional ? DirectionalDistance * 1000f : MathF.Max(light.Range, 0.01f);
            // The cone fades in as slope × cos + offset goes from 0 to 1; slope 0 and offset 1 is no cone.
            var (slope, offset) = (0f, 1f);
            if (light.Type == LightType.Spot)
            {
                slope = 1f / (ConeSoftness * (1f - light.CosHalfAngle));
                offset = -light.CosHalfAngle * slope;
            }

            _position[i] = new Vector4(RaylibFrame.ToRaylib(position), 1f / (range * range));
            _color[i] = new Vector4(light.Color, slope);
            _direction[i] = new Vector4(RaylibFrame.ToRaylib(light.Direction), offset);
        }

        if (LightCount == 0)
        {
            return;
        }

        Raylib.SetShaderValueV(Shader, _lightPosition, _position, ShaderUniformDataType.Vec4, LightCount);
        Raylib.SetShaderValueV(Shader, _lightColor, _color, ShaderUniformDataType.Vec4, LightCount);
        Raylib.SetShaderValueV(Shader, _lightDirection, _direction, ShaderUniformDataType.Vec4, LightCount);
    }
}
