/*
 * Compiles a vertex and a fragment source into a Raylib shader and looks up its uniforms by name
 * once, so that drawing code can set them without further lookups. SetScene, SetShadows and
 * SetSurface each write one group of values. A value stays in the shader until it is written
 * again, so a group needs sending only when it changes. Everything here needs the graphics
 * context, from the constructor to Dispose.
 */
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>One compiled form of the lit shader and where its uniforms live. The forms differ only in the shadow code
/// they hold, so a view without shadows runs none of it.</summary>
internal sealed class LitProgram : IDisposable
{
    /// <summary>
    /// A location is -1 when the compiled form has no such uniform, and OpenGL ignores a write to
    /// -1. That lets the same setters serve every form.
    /// </summary>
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
    private readonly int _shadowTexel;
    private readonly int _shadowOffset;
    private readonly int _shadowFocus;
    private readonly int _shadowFadeScale;

    /// <summary>Compiles the form; an <paramref name="instanced"/> one takes each instance's model matrix from its
    /// instance attribute, where Raylib's instanced draw feeds it.</summary>
    public unsafe LitProgram(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Locs is unmanaged memory that belongs to the loaded shader, so it is written only once
        // the shader is known to be valid.
        if (instanced && IsValid) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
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
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        _shadowOffset = Raylib.GetShaderLocation(Shader, "shadowOffset");
        _shadowFocus = Raylib.GetShaderLocation(Shader, "shadowFocus");
        _shadowFadeScale = Raylib.GetShaderLocation(Shader, "shadowFadeScale");
        var shadowMap = Raylib.GetShaderLocation(Shader, "shadowMap");
        // The sampler is told its texture slot once, here, as the slot is a constant. A form
        // without the sampler has a negative location and is skipped.
        if (shadowMap >= 0) Raylib.SetShaderValue(Shader, shadowMap, ShadowMap.Slot, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

    public bool IsValid => Shader.Id != 0 && Raylib.IsShaderValid(Shader);

    /// <summary>
    /// Values are passed on as given: a direction is not normalised here, nor a colour clamped.
    /// </summary>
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

    /// <summary>The sun's map (bound at <see cref="ShadowMap.Slot"/>) read through that world-to-map matrix, fading out
    /// around the shadowed square's centre in the map.</summary>
    public void SetShadows(Matrix4x4 lightViewProjection, Vector2 focus)
    {
        Raylib.SetShaderValueMatrix(Shader, _lightViewProjection, Rl.Gl(lightViewProjection));
        // The width of one texel as a fraction of the map: a map 1000 texels wide would give
        // 0.001.
        if (_shadowTexel >= 0) Raylib.SetShaderValue(Shader, _shadowTexel, 1f / ShadowMap.Size, ShaderUniformDataType.Float);
        // One and a half texels, measured in the world rather than in the map, so it follows the
        // map's resolution.
        Raylib.SetShaderValue(Shader, _shadowOffset, ShadowMap.TexelMetres * 1.5f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowFocus, focus, ShaderUniformDataType.Vec2);
        // Multiplied by a distance given as a fraction of Side, this yields 1 at half of Coverage.
        // With Side 100 and Coverage 80 the factor is 2.5, and 0.4 of the map becomes 1.
        Raylib.SetShaderValue(Shader, _shadowFadeScale, 2 * ShadowMap.Side / ShadowMap.Coverage, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Writes all three values on each call, so nothing of the previous surface is left behind.
    /// </summary>
    public void SetSurface(Vector4 uvTransform, Vector3 emission, bool unlit)
    {
        Raylib.SetShaderValue(Shader, _uvTransform, uvTransform, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
        // The flag travels as a float, 1 for unlit and 0 for lit.
        Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The locations belong to this shader, so no setter may be called after this.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
