using System.Numerics;
using NightSeal.Engine.Rendering;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Per-pixel lighting for the 3D scene: up to <see cref="MaxLights"/> point, spot and directional
/// lights, ambient light, a little specular sheen, and fog towards a colour (black for the house).
/// Lighting runs in linear colour and is dithered on output, so the dark gradients do not band.
/// The lights are set per draw: each piece of the scene gets only those that reach it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = 8;

    /// <summary>How far away a directional light is put, with a reach a thousand times that: its rays
    /// arrive parallel to within a few hundredths of a degree and do not fade.</summary>
    private const float DirectionalDistance = 1e5f;

    /// <summary>The cone cosine that lets a point light shine every way: the cone's soft edge ends below -1.</summary>
    private const float NoCone = -3f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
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

    private const string FragmentSource = """
        #version 330
        #define MAX_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform int emissive;
        uniform int lightCount;
        uniform vec4 lightPosRange[MAX_LIGHTS];
        uniform vec4 lightColor[MAX_LIGHTS];
        uniform vec4 lightDirCone[MAX_LIGHTS];
        out vec4 finalColor;

        vec3 toLinear(vec3 c) { return c * c; }
        vec3 toDisplay(vec3 c) { return sqrt(max(c, 0.0)); }

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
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
                    // Every light is a point light here: a directional one stands far away and reaches
                    // beyond, and a point light's cone covers every direction. No branch on the type,
                    // which software rasterizers would run both sides of.
                    vec3 color = lightColor[i].rgb;
                    vec3 d = lightPosRange[i].xyz - fragPosition;
                    float dist = length(d);
                    vec3 l = d / max(dist, 0.0001);
                    float r = clamp(dist / lightPosRange[i].w, 0.0, 1.0);
                    float fade = (1.0 - r * r) * (1.0 - r * r) / (1.0 + 8.0 * r * r);
                    float cosAngle = dot(-l, lightDirCone[i].xyz);
                    fade *= smoothstep(lightDirCone[i].w, mix(lightDirCone[i].w, 1.0, 0.35), cosAngle);
                    float lambert = max(dot(n, l), 0.0);
                    diffuse += color * lambert * fade;
                    vec3 h = normalize(l + toEye);
                    float s2 = max(dot(n, h), 0.0);
                    s2 *= s2; s2 *= s2; s2 *= s2;
                    sheen += color * (s2 * s2 * s2) * 0.12 * fade * step(0.0001, lambert);
                }
                lit = albedo * diffuse + sheen;
                float dist = length(viewPos - fragPosition);
                float fog = exp(-(fogDensity * dist) * (fogDensity * dist));
                lit = mix(toLinear(fogColor), lit, clamp(fog, 0.0, 1.0));
            }
            vec3 display = toDisplay(lit);
            float dither = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5;
            finalColor = vec4(display + dither / 255.0, texel.a);
        }
        """;

    private readonly int _viewPos;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _emissive;
    private readonly int _lightCount;
    private readonly int _lightPosRange;
    private readonly int _lightColor;
    private readonly int _lightDirCone;
    private readonly Vector4[] _posRange = new Vector4[MaxLights];
    private readonly Vector4[] _color = new Vector4[MaxLights];
    private readonly Vector4[] _dirCone = new Vector4[MaxLights];
    private readonly List<ShaderLight> _lastLights = new();
    private Vector3 _eye;
    private int _lastEmissive = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        _emissive = Raylib.GetShaderLocation(Shader, "emissive");
        _lightCount = Raylib.GetShaderLocation(Shader, "lightCount");
        _lightPosRange = Raylib.GetShaderLocation(Shader, "lightPosRange");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _lightDirCone = Raylib.GetShaderLocation(Shader, "lightDirCone");
    }

    public Shader Shader { get; }

    /// <summary>Sets what stays the same for the whole frame: the eye (in the engine's frame), ambient light and fog.</summary>
    public void SetFrame(Vector3 eye, FrameLighting lighting)
    {
        _eye = eye;
        Raylib.SetShaderValue(Shader, _viewPos, RaylibFrame.ToRaylib(eye), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        _lastLights.Clear();
        SetShaderLights([]);
        _lastEmissive = -1;
    }

    /// <summary>The lights for the next draws, at most <see cref="MaxLights"/>; the same ones again cost nothing.</summary>
    public void SetLights(IReadOnlyList<ShaderLight> lights)
    {
        if (lights.Count == _lastLights.Count && lights.SequenceEqual(_lastLights))
        {
            return;
        }

        _lastLights.Clear();
        _lastLights.AddRange(lights);
        SetShaderLights(lights);
    }

    /// <summary>Glowing surfaces skip lighting and fog; set before each draw.</summary>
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
        var count = Math.Min(lights.Count, MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional)
            {
                _posRange[i] = new Vector4(RaylibFrame.ToRaylib(_eye - light.Direction * DirectionalDistance), DirectionalDistance * 1000f);
                _dirCone[i] = new Vector4(RaylibFrame.ToRaylib(light.Direction), NoCone);
            }
            else
            {
                _posRange[i] = new Vector4(RaylibFrame.ToRaylib(light.Position), MathF.Max(light.Range, 0.01f));
                _dirCone[i] = new Vector4(RaylibFrame.ToRaylib(light.Direction), light.Type == LightType.Spot ? light.CosHalfAngle : NoCone);
            }

            _color[i] = new Vector4(light.Color, 0f);
        }

        Raylib.SetShaderValue(Shader, _lightCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosRange, _posRange, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, _lightColor, _color, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, _lightDirCone, _dirCone, ShaderUniformDataType.Vec4, count);
        }
    }
}
