using Raylib_cs;
using LightShadows = Corvanta.Platform.Rendering.LightShadows;

namespace Corvanta.Desktop;

/// <summary>The one shader of the 3D scene: a directional sun with a sky-tinted ambient, a little shine, emission and
/// distance haze, and the sun's shadows from its shadow map (one texel when hard, the map's own compared 2x2 blend when soft). Texture
/// tiling and offset are applied per draw.
/// <para>It is compiled three times, without shadows, with hard ones and with soft ones, and each view draws with the
/// form it needs: software GL runs both sides of every branch, so a form that holds shadow code pays for it on every
/// pixel even where it would skip it.</para></summary>
internal sealed class LitShader : IDisposable
{
    // Compiled for one draw of one object, and with INSTANCED for one draw of many objects that share a mesh and a
    // material, each object's matrix coming with its instance instead of from a uniform. The instance matrix has places
    // of its own, above every attribute a mesh has: the instanced draw leaves them set up in the mesh's vertex array,
    // where they must not take the place of its texture coordinates or normals.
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
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        #if SHADOWS
        uniform mat4 lightViewProjection;
        uniform vec3 sunDirection;
        uniform float shadowOffset;
        uniform vec2 shadowFocus;
        uniform float shadowFadeScale;
        out vec3 fragShadow;
        out vec2 fragEdge;
        #endif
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
        #if SHADOWS
            // The point in the shadow map, pushed out along its normal (more at grazing sun) so that a surface does not
            // shadow itself; the map's projection is flat, so this and the distance from the shadowed square's centre
            // (1 at its edge) are exact per vertex.
            float grazing = 1.0 - abs(dot(fragNormal, sunDirection));
            vec4 clip = lightViewProjection * vec4(fragPosition + fragNormal * shadowOffset * (1.0 + 2.0 * grazing), 1.0);
            fragShadow = clip.xyz / clip.w * 0.5 + 0.5;
            fragEdge = (fragShadow.xy - shadowFocus) * shadowFadeScale;
        #endif
        #ifdef INSTANCED
            gl_Position = mvp * vec4(fragPosition, 1.0);
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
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
        out vec4 finalColor;

        #if SHADOWS
        in vec3 fragShadow;
        in vec2 fragEdge;
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel;

        // 1 in the sun, 0 in shadow; the shadowed square's edge and what lies past the map's far end fade out instead
        // of cutting off. The map compares and blends the 2x2 texels around the point itself (soft); a hard shadow
        // reads one texel's centre. Surfaces turned from the sun read it too: their sunlight is multiplied by 0.
        float sunlight()
        {
            float fade = max(smoothstep(0.8, 0.98, max(abs(fragEdge.x), abs(fragEdge.y))), step(1.0, fragShadow.z));
        #if SHADOWS == 1
            vec2 point = (floor(fragShadow.xy / shadowTexel) + 0.5) * shadowTexel;
        #else
            vec2 point = fragShadow.xy;
        #endif
            return mix(texture(shadowMap, vec3(point, fragShadow.z - 0.0004)), 1.0, fade);
        }
        #else
        float sunlight() { return 1.0; }
        #endif

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 toView = viewPosition - fragPosition;
            vec3 n = normalize(fragNormal);
            if (dot(n, toView) < 0.0) n = -n;
            vec3 toSun = -sunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            vec3 halfway = normalize(toSun + normalize(toView));
            float sun = sunlight();
            float shine = pow(max(dot(n, halfway), 0.0), 40.0) * 0.22 * step(0.001, diffuse) * sun;
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + sunColor * diffuse * sun) + sunColor * shine;
            vec3 color = mix(lit, base.rgb, unlit) + emission;
            float haze = 1.0 - exp(-length(toView) * hazeDensity);
            finalColor = vec4(mix(color, hazeColor, haze * (1.0 - unlit)), base.a);
        }
        """;

    private readonly Forms _single = new(instanced: false);
    private readonly Forms _instanced = new(instanced: true);

    public LitShader()
    {
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _single.Current.Shader;
        InstancedMaterial = Raylib.LoadMaterialDefault();
        InstancedMaterial.Shader = _instanced.Current.Shader;
    }

    /// <summary>The Raylib material that carries the form in use for one object; its diffuse map is set per draw.</summary>
    public Material Material;

    /// <summary>The material for Raylib's instanced draw, whose instances carry their own model matrix.</summary>
    public Material InstancedMaterial;

    public bool IsValid => _single.IsValid;

    /// <summary>Whether <see cref="InstancedMaterial"/> may be drawn with; if its forms did not compile, every object is
    /// drawn on its own.</summary>
    public bool CanInstance => _instanced.IsValid;

    /// <summary>The view's light and haze, for its own forms and the ones without shadows. Call after the view's
    /// shadows are set: each form keeps its own values.</summary>
    public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 skyAmbient, Vector3 groundAmbient, Vector3 viewPosition,
        Vector3 hazeColor, float hazeDensity)
    {
        _single.SetScene(sunDirection, sunColor, skyAmbient, groundAmbient, viewPosition, hazeColor, hazeDensity);
        _instanced.SetScene(sunDirection, sunColor, skyAmbient, groundAmbient, viewPosition, hazeColor, hazeDensity);
    }

    /// <summary>The view shows no shadows.</summary>
    public void SetNoShadows()
    {
        _single.SetNoShadows();
        _instanced.SetNoShadows();
        Use();
    }

    /// <summary>The view's shadows: the sun's map (bound at <see cref="ShadowMap.Slot"/>) read hard or soft through
    /// that world-to-map matrix, fading out around the shadowed square's centre in the map.</summary>
    public void SetShadows(LightShadows shadows, Matrix4x4 lightViewProjection, Vector2 focus)
    {
        _single.SetShadows(shadows, lightViewProjection, focus);
        _instanced.SetShadows(shadows, lightViewProjection, focus);
        Use();
    }

    /// <summary>The next draw (with <see cref="Material"/>, or <see cref="InstancedMaterial"/> when
    /// <paramref name="instanced"/>) with the view's shadows, or, where it can show none, the form without them.</summary>
    public void Shade(bool shadowed, bool instanced = false)
    {
        if (instanced)
        {
            if (_instanced.Shade(shadowed)) InstancedMaterial.Shader = _instanced.Current.Shader;
        }
        else if (_single.Shade(shadowed))
        {
            Material.Shader = _single.Current.Shader;
        }
    }

    /// <summary>The surface of the next draw, with the form <see cref="Shade"/> chose.</summary>
    public void SetSurface(Vector4 uvTransform, Vector3 emission, bool unlit, bool instanced = false) =>
        (instanced ? _instanced : _single).Current.SetSurface(uvTransform, emission, unlit);

    public void Dispose()
    {
        // The materials' shaders are ours; unloading the materials would free them a second time.
        _single.Dispose();
        _instanced.Dispose();
    }

    private void Use()
    {
        Material.Shader = _single.Current.Shader;
        InstancedMaterial.Shader = _instanced.Current.Shader;
    }

    /// <summary>The three forms, without shadows, with hard ones and with soft ones, of one kind of draw; which one the
    /// view uses, and which one the next draw uses.</summary>
    private sealed class Forms : IDisposable
    {
        private readonly LitProgram _plain, _hard, _soft;
        private LitProgram _view;

        public Forms(bool instanced)
        {
            (_plain, _hard, _soft) = (Compile(LightShadows.None, instanced), Compile(LightShadows.Hard, instanced),
                Compile(LightShadows.Soft, instanced));
            (_view, Current) = (_plain, _plain);
        }

        public LitProgram Current { get; private set; }

        public bool IsValid => _plain.IsValid && _hard.IsValid && _soft.IsValid;

        public void SetScene(Vector3 sunDirection, Vector3 sunColor, Vector3 skyAmbient, Vector3 groundAmbient, Vector3 viewPosition,
            Vector3 hazeColor, float hazeDensity)
        {
            _view.SetScene(sunDirection, sunColor, skyAmbient, groundAmbient, viewPosition, hazeColor, hazeDensity);
            if (_view != _plain) _plain.SetScene(sunDirection, sunColor, skyAmbient, groundAmbient, viewPosition, hazeColor, hazeDensity);
        }

        public void SetNoShadows() => Current = _view = _plain;

        public void SetShadows(LightShadows shadows, Matrix4x4 lightViewProjection, Vector2 focus)
        {
            _view = shadows == LightShadows.Hard ? _hard : _soft;
            _view.SetShadows(lightViewProjection, focus);
            Current = _view;
        }

        /// <summary>True when the form changed.</summary>
        public bool Shade(bool shadowed)
        {
            var form = shadowed ? _view : _plain;
            if (form == Current) return false;
            Current = form;
            return true;
        }

        public void Dispose()
        {
            _plain.Dispose();
            _hard.Dispose();
            _soft.Dispose();
        }

        private static LitProgram Compile(LightShadows shadows, bool instanced)
        {
            var header = $"#version 330\n#define SHADOWS {(int)shadows}\n{(instanced ? "#define INSTANCED\n" : "")}";
            return new LitProgram(header + Vertex, header + Fragment, instanced);
        }
    }
}
