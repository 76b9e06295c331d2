using Raylib_cs;
using LightShadows = Corvanta.Platform.Rendering.LightShadows;

namespace Corvanta.Desktop;

/// <summary>The one shader of the 3D scene: a directional sun with a sky-tinted ambient, a little shine, emission and
/// distance haze, and the sun's shadows from its shadow map (one texel when hard, the map's own compared 2x2 blend when soft). Texture
/// tiling and offset are applied per draw.</summary>
internal sealed class LitShader : IDisposable
{
    // Compiled twice: as it stands for one draw of one object, and with INSTANCED for one draw of many objects that
    // share a mesh and a material, each object's matrix coming with its instance instead of from a uniform. The
    // instance matrix has places of its own, above every attribute a mesh has: the instanced draw leaves them set up in
    // the mesh's vertex array, where they must not take the place of its texture coordinates or normals.
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        #ifdef INSTANCED
        layout(location = 12) in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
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
            #ifdef INSTANCED
            // The inverse transpose that the single draw gets as a uniform, per vertex here: the cofactors, signed by
            // the determinant (the normal is normalised anyway), cost far less than an inverse.
            mat4 model = instanceTransform;
            mat3 turn = mat3(model);
            mat3 normalMatrix = mat3(cross(turn[1], turn[2]), cross(turn[2], turn[0]), cross(turn[0], turn[1]));
            normalMatrix *= sign(dot(turn[0], normalMatrix[0]));
            #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matNormal);
            #endif
            fragPosition = vec3(model * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragNormal = normalize(normalMatrix * vertexNormal);

            // The point in the shadow map, pushed out along its normal (more at grazing sun) so that a surface does not
            // shadow itself; the map's projection is flat, so this is exact per vertex.
            float grazing = 1.0 - abs(dot(fragNormal, sunDirection));
            vec4 clip = lightViewProjection * vec4(fragPosition + fragNormal * shadowOffset * (1.0 + 2.0 * grazing), 1.0);
            fragShadow = clip.xyz / clip.w * 0.5 + 0.5;
            #ifdef INSTANCED
            gl_Position = mvp * vec4(fragPosition, 1.0);
            #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            #endif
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

    private readonly Program _single = new(instanced: false);
    private readonly Program _instanced = new(instanced: true);

    public bool IsValid => _single.IsValid;

    /// <summary>Whether <see cref="InstancedMaterial"/> may be drawn with; if its shader did not compile, every object is
    /// drawn on its own.</summary>
    public bool CanInstance => _instanced.IsValid;

    /// <summary>The Raylib material that carries the shader; its diffuse map is set per draw.</summary>
    public ref Material Material => ref _single.Material;

    /// <summary>The material for Raylib's instanced draw, whose instances carry their own model matrix.</summary>
    public ref Material InstancedMaterial => ref _instanced.Material;

    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 skyAmbient, Vector3 groundAmbient, Vector3 viewPosition,
        Vector3 hazeColor, float hazeDensity)
    {
        _single.SetScene(sunDirection, sunColor, skyAmbient, groundAmbient, viewPosition, hazeColor, hazeDensity);
        _instanced.SetScene(sunDirection, sunColor, skyAmbient, groundAmbient, viewPosition, hazeColor, hazeDensity);
    }

    /// <summary>The next draws show no shadows.</summary>
    public void SetNoShadows()
    {
        _single.SetNoShadows();
        _instanced.SetNoShadows();
    }

    /// <summary>The shadows of the next draws: the sun's map (bound at <see cref="ShadowMap.Slot"/>) read hard or soft
    /// through that world-to-map matrix, fading out around the shadowed square's centre in the map.</summary>
    public void SetShadows(LightShadows shadows, Matrix4x4 lightViewProjection, Vector2 focus)
    {
        _single.SetShadows(shadows, lightViewProjection, focus);
        _instanced.SetShadows(shadows, lightViewProjection, focus);
    }

    /// <summary>The surface of the next draw, with <see cref="Material"/> or (<paramref name="instanced"/>) with
    /// <see cref="InstancedMaterial"/>.</summary>
    public void SetSurface(Vector4 uvTransform, Vector3 emission, bool unlit, bool instanced = false) =>
        (instanced ? _instanced : _single).SetSurface(uvTransform, emission, unlit);

    public void Dispose()
    {
        _single.Dispose();
        _instanced.Dispose();
    }

    /// <summary>One compiled form of the shader, with the places of its uniforms.</summary>
    private sealed class Program : IDisposable
    {
        private readonly Shader _shader;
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

        public Material Material;

        public unsafe Program(bool instanced)
        {
            var header = instanced ? "#version 330\n#define INSTANCED\n" : "#version 330\n";
            _shader = Raylib.LoadShaderFromMemory(header + Vertex, Fragment);
            IsValid = _shader.Id != 0 && Raylib.IsShaderValid(_shader);

            // Raylib's instanced draw feeds the instances' matrices to the attribute at the model matrix's place.
            if (instanced && IsValid) _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
            _uvTransform = Raylib.GetShaderLocation(_shader, "uvTransform");
            _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
            _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
            _skyAmbient = Raylib.GetShaderLocation(_shader, "skyAmbient");
            _groundAmbient = Raylib.GetShaderLocation(_shader, "groundAmbient");
            _emission = Raylib.GetShaderLocation(_shader, "emission");
            _unlit = Raylib.GetShaderLocation(_shader, "unlit");
            _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
            _hazeColor = Raylib.GetShaderLocation(_shader, "hazeColor");
            _hazeDensity = Raylib.GetShaderLocation(_shader, "hazeDensity");
            _lightViewProjection = Raylib.GetShaderLocation(_shader, "lightViewProjection");
            _shadowMode = Raylib.GetShaderLocation(_shader, "shadowMode");
            _shadowTexel = Raylib.GetShaderLocation(_shader, "shadowTexel");
            _shadowOffset = Raylib.GetShaderLocation(_shader, "shadowOffset");
            _shadowFocus = Raylib.GetShaderLocation(_shader, "shadowFocus");
            _shadowFadeScale = Raylib.GetShaderLocation(_shader, "shadowFadeScale");
            Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "shadowMap"), ShadowMap.Slot, ShaderUniformDataType.Int);
            SetNoShadows();
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = _shader;
        }

        public bool IsValid { get; }

        public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 skyAmbient, Vector3 groundAmbient, Vector3 viewPosition,
            Vector3 hazeColor, float hazeDensity)
        {
            Raylib.SetShaderValue(_shader, _sunDirection, sunDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _skyAmbient, skyAmbient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _groundAmbient, groundAmbient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _hazeColor, hazeColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _hazeDensity, hazeDensity, ShaderUniformDataType.Float);
        }

        public void SetNoShadows() => Raylib.SetShaderValue(_shader, _shadowMode, (float)LightShadows.None, ShaderUniformDataType.Float);

        public void SetShadows(LightShadows shadows, Matrix4x4 lightViewProjection, Vector2 focus)
        {
            Raylib.SetShaderValue(_shader, _shadowMode, (float)shadows, ShaderUniformDataType.Float);
            Raylib.SetShaderValueMatrix(_shader, _lightViewProjection, Rl.Gl(lightViewProjection));
            Raylib.SetShaderValue(_shader, _shadowTexel, 1f / ShadowMap.Size, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _shadowOffset, ShadowMap.TexelMetres * 1.5f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _shadowFocus, focus, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _shadowFadeScale, 2 * ShadowMap.Side / ShadowMap.Coverage, ShaderUniformDataType.Float);
        }

        public void SetSurface(Vector4 uvTransform, Vector3 emission, bool unlit)
        {
            Raylib.SetShaderValue(_shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _emission, emission, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        }

        // The material's shader is ours; unloading the material would free it a second time.
        public void Dispose() => Raylib.UnloadShader(_shader);
    }
}
