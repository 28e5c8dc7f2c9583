/*
 * Holds one GLSL program and feeds it the lights that apply to the surface about to be drawn.
 * BeginFrame must come first in a frame: it sends the ambient colour and keeps the light list.
 * UseLayer then runs before each surface, packs the matching lights into four parallel arrays and
 * sends them as uniforms. The renderer puts Shader in its material and calls these methods only
 * while IsValid is true.
 */
using System.Numerics;
using Desktop.Conversions;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A small shader that lights surfaces with the ambient colour plus up to <see cref="MaxLights"/> directional,
/// point and spot lights whose culling masks hold the surface's layer, per pixel. Written for GLSL 3.30 so that software drivers run it.
/// </summary>
internal sealed class LitShader
{
    /// <summary>
    /// The fragment shader spells this number out as 8 in its array sizes and loop bound, so change
    /// them together.
    /// </summary>
    public const int MaxLights = 8;

    private const string VertexSource = """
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

    /// <summary>
    /// The w of lightVector picks the kind of light: 0 directional, with xyz pointing towards the
    /// light; 1 point and 2 spot, with xyz as the position. Point and spot light fades with the
    /// square of the remaining range: at distance 5 of range 10, (1 - 0.5)² = 0.25. The max calls
    /// avoid dividing by zero. Alpha passes through unlit.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambient;
        uniform int lightCount;
        uniform vec4 lightVector[8];
        uniform vec3 lightColor[8];
        uniform float lightRange[8];
        uniform vec4 lightSpot[8];
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 light = ambient;
            for (int i = 0; i < 8; i++)
            {
                if (i >= lightCount) break;
                vec3 l = lightVector[i].xyz;
                float fade = 1.0;
                if (lightVector[i].w > 0.5)
                {
                    vec3 d = lightVector[i].xyz - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    fade = clamp(1.0 - dist / max(lightRange[i], 0.0001), 0.0, 1.0);
                    fade *= fade;
                    if (lightVector[i].w > 1.5)
                    {
                        float along = dot(-l, lightSpot[i].xyz);
                        fade *= smoothstep(lightSpot[i].w, mix(lightSpot[i].w, 1.0, 0.2), along);
                    }
                }
                light += lightColor[i] * max(dot(n, l), 0.0) * fade;
            }
            finalColor = vec4(base.rgb * light, base.a);
        }
        """;

    private readonly int _ambient, _count, _vector, _color, _range, _spot;
    /// <summary>
    /// Scratch arrays reused by each UseLayer call; index i describes the same light in all four,
    /// and entries past the sent count are leftovers.
    /// </summary>
    private readonly Vector4[] _vectors = new Vector4[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];
    private readonly float[] _ranges = new float[MaxLights];
    private readonly Vector4[] _spots = new Vector4[MaxLights];
    private IReadOnlyList<Stage.Light> _lights = [];
    /// <summary>
    /// The layer whose lights the shader now holds, or -1 when none have been sent this frame.
    /// </summary>
    private int _layer = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _count = Raylib.GetShaderLocation(Shader, "lightCount");
        _vector = Raylib.GetShaderLocation(Shader, "lightVector");
        _color = Raylib.GetShaderLocation(Shader, "lightColor");
        _range = Raylib.GetShaderLocation(Shader, "lightRange");
        _spot = Raylib.GetShaderLocation(Shader, "lightSpot");
    }

    public Shader Shader { get; }

    /// <summary>Whether the driver compiled it; without it surfaces are drawn unlit.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Starts a frame: the ambient colour and the lights to choose from for each layer drawn.</summary>
    public void BeginFrame(Stage.Color ambient, IReadOnlyList<Stage.Light> lights)
    {
        _lights = lights;
        // Forgetting the layer makes the next UseLayer send again, since lights may have moved or
        // changed even if the layer is the same.
        _layer = -1;
        Raylib.SetShaderValue(Shader, _ambient, RaylibConvert.ToRgb(ambient), ShaderUniformDataType.Vec3);
    }

    /// <summary>Uses the lights whose culling masks hold <paramref name="layer"/>; sent again only when the layer changes.</summary>
    public void UseLayer(int layer)
    {
        if (layer == _layer)
            return;
        _layer = layer;
        int n = 0;
        foreach (Stage.Light light in _lights)
        {
            // Lights beyond the eighth match are dropped, so list order decides which ones count.
            if (n == MaxLights)
                break;
            if (!light.Illuminates(layer))
                continue;
            _colors[n] = RaylibConvert.ToRgb(light.Color) * light.Intensity;
            _ranges[n] = light.Range;
            // Forward is negated because the shader's dot product needs the direction from the
            // surface to the light.
            _vectors[n] = light.Type switch
            {
                Stage.LightType.Directional => new Vector4(RaylibFrame.ToRaylib(-light.Transform.Forward), 0f),
                Stage.LightType.Point => new Vector4(RaylibFrame.ToRaylib(light.Transform.Position), 1f),
                _ => new Vector4(RaylibFrame.ToRaylib(light.Transform.Position), 2f),
            };
            // Cosine of half the cone angle, compared with the cosine of the angle off the axis.
            // For 60 degrees it is cos 30 = 0.866; light starts there and is full from 0.866 + 0.2
            // × 0.134 = 0.893 inwards.
            _spots[n] = new Vector4(RaylibFrame.ToRaylib(light.Transform.Forward), MathF.Cos(light.SpotAngle * 0.5f * MathF.PI / 180f));
            n++;
        }
        // Sent even when zero, so that the previous layer's lights stop and only ambient remains.
        Raylib.SetShaderValue(Shader, _count, n, ShaderUniformDataType.Int);
        if (n == 0)
            return;
        Raylib.SetShaderValueV(Shader, _vector, _vectors, ShaderUniformDataType.Vec4, n);
        Raylib.SetShaderValueV(Shader, _color, _colors, ShaderUniformDataType.Vec3, n);
        Raylib.SetShaderValueV(Shader, _range, _ranges, ShaderUniformDataType.Float, n);
        Raylib.SetShaderValueV(Shader, _spot, _spots, ShaderUniformDataType.Vec4, n);
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}
