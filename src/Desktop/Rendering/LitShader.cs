using System.Numerics;
using Raylib_cs;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Lighting for the 3D scene: up to <see cref="MaxLights"/> point, spot and directional lights,
/// ambient light and fog towards a colour (black for the house), in one of two programs. Per pixel
/// (<see cref="PerPixel"/>) adds a little specular sheen and draws glowing surfaces unlit; per vertex
/// (<see cref="PerVertex"/>) works the light out at the corners only and leaves each pixel one texture
/// read and a blend: far cheaper to fill, with softer pools of light. Lighting runs in linear colour
/// and is dithered on output, so the dark gradients do not band.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    /// <summary>Lighting adds up in linear colour; the screen shows display colour.</summary>
    private const string ColourSpace = """
        vec3 toLinear(vec3 c) { return c * c; }
        vec3 toDisplay(vec3 c) { return sqrt(max(c, 0.0)); }
        """;

    /// <summary>The lights and the fog, the same in both programs.</summary>
    private const string Lighting = """
        #define MAX_LIGHTS 8
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform int lightCount;
        uniform vec4 lightPosRange[MAX_LIGHTS];
        uniform vec4 lightColorType[MAX_LIGHTS];
        uniform vec4 lightDirCone[MAX_LIGHTS];

        // How much of light i reaches the point, and the direction towards it.
        float lightReach(int i, vec3 position, out vec3 l)
        {
            float type = lightColorType[i].w;
            if (type > 0.5 && type < 1.5)
            {
                l = -lightDirCone[i].xyz;
                return 1.0;
            }

            vec3 d = lightPosRange[i].xyz - position;
            float dist = length(d);
            l = d / max(dist, 0.0001);
            float r = clamp(dist / lightPosRange[i].w, 0.0, 1.0);
            float fade = (1.0 - r * r) * (1.0 - r * r) / (1.0 + 8.0 * r * r);
            if (type > 1.5)
            {
                float cosAngle = dot(-l, lightDirCone[i].xyz);
                fade *= smoothstep(lightDirCone[i].w, mix(lightDirCone[i].w, 1.0, 0.35), cosAngle);
            }

            return fade;
        }

        // The share of the surface's own colour left after the fog, from 1 near to 0 far.
        float clearness(vec3 position)
        {
            float dist = length(viewPos - position) * fogDensity;
            return clamp(exp(-dist * dist), 0.0, 1.0);
        }
        """;

    /// <summary>Half a step of noise per pixel, for fragment programs.</summary>
    private const string Dither = """
        vec3 dithered(vec3 display)
        {
            float dither = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5;
            return display + dither / 255.0;
        }
        """;

    private const string PerPixelVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerPixelFragment = $$"""
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int emissive;
        out vec4 finalColor;
        {{ColourSpace}}
        {{Lighting}}
        {{Dither}}

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            if (texel.a < 0.05) discard;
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
                vec3 diffuse = toLinear(ambient);
                vec3 sheen = vec3(0.0);
                for (int i = 0; i < lightCount; i++)
                {
                    vec3 l;
                    float fade = lightReach(i, fragPosition, l);
                    vec3 color = lightColorType[i].rgb;
                    float lambert = max(dot(n, l), 0.0);
                    diffuse += color * lambert * fade;
                    vec3 h = normalize(l + toEye);
                    float s2 = max(dot(n, h), 0.0);
                    s2 *= s2; s2 *= s2; s2 *= s2;
                    sheen += color * (s2 * s2 * s2) * 0.12 * fade * step(0.0001, lambert);
                }
                lit = mix(toLinear(fogColor), albedo * diffuse + sheen, clearness(fragPosition));
            }
            finalColor = vec4(dithered(toDisplay(lit)), texel.a);
        }
        """;

    // The fog is folded into the corners' light: a pixel's colour is its albedo times one and plus the other.
    private const string PerVertexVertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragFog;
        {{ColourSpace}}
        {{Lighting}}

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 diffuse = toLinear(ambient);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float fade = lightReach(i, position, l);
                diffuse += lightColorType[i].rgb * max(dot(n, l), 0.0) * fade;
            }
            float clear = clearness(position);
            fragLight = diffuse * clear;
            fragFog = toLinear(fogColor) * (1.0 - clear);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerVertexFragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragFog;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        {{ColourSpace}}
        {{Dither}}

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            if (texel.a < 0.05) discard;
            finalColor = vec4(dithered(toDisplay(toLinear(texel.rgb) * fragLight + fragFog)), texel.a);
        }
        """;

    private readonly int _viewPos;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _emissive;
    private readonly int _lightCount;
    private readonly int _lightPosRange;
    private readonly int _lightColorType;
    private readonly int _lightDirCone;
    private readonly Vector4[] _posRange = new Vector4[MaxLights];
    private readonly Vector4[] _colorType = new Vector4[MaxLights];
    private readonly Vector4[] _dirCone = new Vector4[MaxLights];
    private int _lastEmissive = -1;

    private LitShader(string vertexSource, string fragmentSource)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _emissive = Raylib.GetShaderLocation(Shader, "emissive");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _lightPosRange = Raylib.GetShaderLocation(Shader, "lightPosRange");
        _lightColorType = Raylib.GetShaderLocation(Shader, "lightColorType");
        _lightDirCone = Raylib.GetShaderLocation(Shader, "lightDirCone");
    }

    public Shader Shader { get; }

    /// <summary>Lit pixel by pixel, with sheen, and able to draw glowing surfaces.</summary>
    public static LitShader PerPixel() => new(PerPixelVertex, PerPixelFragment);

    /// <summary>Lit at the corners and blended between them; no sheen, nothing glows.</summary>
    public static LitShader PerVertex() => new(PerVertexVertex, PerVertexFragment);

    /// <summary>Sets what stays the same for the whole frame; positions and directions in Raylib's frame.</summary>
    public void SetFrame(Vector3 viewPosition, FrameLighting lighting)
    {
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        var count = Math.Min(lighting.Lights.Count, MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lighting.Lights[i];
            _posRange[i] = new Vector4(light.Position, MathF.Max(light.Range, 0.01f));
            _colorType[i] = new Vector4(light.Color, (float)light.Type);
            _dirCone[i] = new Vector4(light.Direction, light.CosHalfAngle);
        }

        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosRange, _posRange, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, _lightColorType, _colorType, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, _lightDirCone, _dirCone, ShaderUniformDataType.Vec4, count);
        }

        _lastEmissive = -1;
    }

    /// <summary>Glowing surfaces skip lighting and fog; set before each draw with the per-pixel program.</summary>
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
}
