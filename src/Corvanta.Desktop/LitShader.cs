using Raylib_cs;
using LightShadows = Corvanta.Platform.Rendering.LightShadows;

namespace Corvanta.Desktop;

/// <summary>The one shader of the 3D scene: a directional sun with a sky-tinted ambient, a little shine, emission and
/// distance haze, and the sun's shadows from its shadow map (one texel when hard, the map's own compared 2x2 blend when soft). Texture
/// tiling and offset are applied per draw.</summary>
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform mat4 lightViewProjection;
        uniform vec3 sunDirection;
        uniform float shadowOffset;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragShadow;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));

            // The point in the shadow map, pushed out along its normal (more at grazing sun) so that a surface does not
            // shadow itself; the map's projection is flat, so this is exact per vertex.
            float grazing = 1.0 - abs(dot(fragNormal, sunDirection));
            vec4 clip = lightViewProjection * vec4(fragPosition + fragNormal * shadowOffset * (1.0 + 2.0 * grazing), 1.0);
            fragShadow = clip.xyz / clip.w * 0.5 + 0.5;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragShadow;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 viewPosition;
        uniform vec3 hazeColor;
        uniform float hazeDensity;
        uniform sampler2DShadow shadowMap;
        uniform float shadowMode;
        uniform float shadowTexel;
        uniform vec2 shadowFocus;
        uniform float shadowFadeScale;
        out vec4 finalColor;

        // 1 in the sun, 0 in shadow; the shadowed square's edge fades out instead of cutting off. The map compares
        // and blends the 2x2 texels around the point itself (soft); a hard shadow reads one texel's centre.
        float sunlight(float facing)
        {
            if (shadowMode < 0.5 || facing <= 0.0) return 1.0;
            vec3 at = fragShadow;
            vec2 edge = abs(at.xy - shadowFocus) * shadowFadeScale;
            float fade = smoothstep(0.8, 0.98, max(edge.x, edge.y));
            if (fade >= 1.0 || at.z >= 1.0) return 1.0;
            vec2 point = shadowMode < 1.5 ? (floor(at.xy / shadowTexel) + 0.5) * shadowTexel : at.xy;
            float lit = texture(shadowMap, vec3(point, at.z - 0.0004));
            return mix(lit, 1.0, fade);
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 toView = viewPosition - fragPosition;
            vec3 n = normalize(fragNormal);
            if (dot(n, toView) < 0.0) n = -n;
            vec3 toSun = -sunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            vec3 halfway = normalize(toSun + normalize(toView));
            float sun = sunlight(diffuse);
            float shine = pow(max(dot(n, halfway), 0.0), 40.0) * 0.22 * step(0.001, diffuse) * sun;
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + sunColor * diffuse * sun) + sunColor * shine;
            vec3 color = mix(lit, base.rgb, unlit) + emission;
            float haze = 1.0 - exp(-length(toView) * hazeDensity);
            finalColor = vec4(mix(color, hazeColor, haze * (1.0 - unlit)), base.a);
        }
        """;

    private readonly int _uvTransform;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _viewPosition;
    private readonly int _hazeColor;
    private readonly int _hazeDensity;
    private readonly int _lightViewProjection;
    private readonly int _shadowMode;
    private readonly int _shadowTexel;
    private readonly int _shadowOffset;
    private readonly int _shadowFocus;
    private readonly int _shadowFadeScale;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _hazeColor = Raylib.GetShaderLocation(Shader, "hazeColor");
        _hazeDensity = Raylib.GetShaderLocation(Shader, "hazeDensity");
        _lightViewProjection = Raylib.GetShaderLocation(Shader, "lightViewProjection");
        _shadowMode = Raylib.GetShaderLocation(Shader, "shadowMode");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        _shadowOffset = Raylib.GetShaderLocation(Shader, "shadowOffset");
        _shadowFocus = Raylib.GetShaderLocation(Shader, "shadowFocus");
        _shadowFadeScale = Raylib.GetShaderLocation(Shader, "shadowFadeScale");
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "shadowMap"), ShadowMap.Slot, ShaderUniformDataType.Int);
        SetNoShadows();
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The Raylib material that carries the shader; its diffuse map is set per draw.</summary>
    public Material Material;

    public bool IsValid => Shader.Id != 0 && Raylib.IsShaderValid(Shader);

    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 skyAmbient, Vector3 groundAmbient, Vector3 viewPosition,
        Vector3 hazeColor, float hazeDensity)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyAmbient, skyAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _groundAmbient, groundAmbient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _hazeColor, hazeColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _hazeDensity, hazeDensity, ShaderUniformDataType.Float);
    }

    /// <summary>The next draws show no shadows.</summary>
    public void SetNoShadows() => Raylib.SetShaderValue(Shader, _shadowMode, (float)LightShadows.None, ShaderUniformDataType.Float);

    /// <summary>The shadows of the next draws: the sun's map (bound at <see cref="ShadowMap.Slot"/>) read hard or soft
    /// through that world-to-map matrix, fading out around the shadowed square's centre in the map.</summary>
    public void SetShadows(LightShadows shadows, Matrix4x4 lightViewProjection, Vector2 focus)
    {
        Raylib.SetShaderValue(Shader, _shadowMode, (float)shadows, ShaderUniformDataType.Float);
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, Rl.Gl(lightViewProjection));
        Raylib.SetShaderValue(Shader, _shadowTexel, 1f / ShadowMap.Size, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowOffset, ShadowMap.TexelMetres * 1.5f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowFocus, focus, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _shadowFadeScale, 2 * ShadowMap.Side / ShadowMap.Coverage, ShaderUniformDataType.Float);
    }

    public void SetSurface(Vector4 uvTransform, Vector3 emission, bool unlit)
    {
        Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // The material's shader is ours; unloading the material would free it a second time.
        Raylib.UnloadShader(Shader);
    }
}
