using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The sun's shadow map: the depth of what casts shadows, seen along the sun's direction over a square of
/// ground around what the screen's camera looks at. One map a frame serves every camera that shows shadows.</summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Texels along each side: 1024 over <see cref="Coverage"/> gives texels of under 5 cm, enough for a car's
    /// edge. Under software GL (Xvfb in CI) the size matters less than the casters drawn a second time; 512 and 2048
    /// measured within the noise of 1024.</summary>
    public const int Size = 1024;

    /// <summary>The side of the covered square of ground, metres: the chase view's near ground, where shadows show;
    /// they fade out towards its edge, into the haze. A larger square draws more casters a second time.</summary>
    public const float Coverage = 48;

    /// <summary>The depth the map spans along the sun, metres: tall buildings up sun still cast into the square.</summary>
    private const float Reach = 160;

    /// <summary>The texture slot the lit shader reads the map from, clear of the slots the materials use.</summary>
    public const int Slot = 10;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly uint _framebuffer;
    private readonly uint _depth;
    private readonly Shader _shader;

    public ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        _depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _shader;
        IsValid &= _shader.Id != 0 && Raylib.IsShaderValid(_shader);
    }

    /// <summary>False when the machine's GL could not make the depth target; the scene then draws without shadows.</summary>
    public bool IsValid { get; }

    /// <summary>The depth-only material casters are drawn with.</summary>
    public Raylib_cs.Material Material;

    /// <summary>World to the map's clip space (row vectors), for the frame's map.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>World metres per texel.</summary>
    public static float TexelMetres => Coverage / Size;

    /// <summary>Aims the map: a square of ground around the focus, seen along the sun. The square moves in whole texels
    /// so still shadows do not crawl as the camera moves.</summary>
    public void Aim(Vector3 sunDirection, Vector3 focus)
    {
        var direction = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, -direction));
        var top = Vector3.Cross(-direction, right);
        var (x, y) = (Vector3.Dot(focus, right), Vector3.Dot(focus, top));
        var texel = TexelMetres;
        focus += right * (MathF.Round(x / texel) * texel - x) + top * (MathF.Round(y / texel) * texel - y);

        var eye = focus - direction * (Reach / 2);
        var forward = direction;
        var view = new Matrix4x4(
            right.X, top.X, -forward.X, 0,
            right.Y, top.Y, -forward.Y, 0,
            right.Z, top.Z, -forward.Z, 0,
            -Vector3.Dot(eye, right), -Vector3.Dot(eye, top), Vector3.Dot(eye, forward), 1);
        var half = Coverage / 2;
        var (near, far) = (0f, Reach);
        var projection = new Matrix4x4(
            1 / half, 0, 0, 0,
            0, 1 / half, 0, 0,
            0, 0, -2 / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
        ViewProjection = view * projection;
    }

    /// <summary>Starts filling the map: its target bound, cleared to the far depth, with the map's matrices.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Not pushed: a pushed model-view matrix would only move Raylib's immediate vertices, not its meshes.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Rl.Gl(ViewProjection));
    }

    /// <summary>Ends filling and binds the map for the lit shader to read.</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.ActiveTextureSlot(Slot);
        Rlgl.EnableTexture(_depth);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        // Unloading the framebuffer frees the depth texture attached to it as well.
        Rlgl.UnloadFramebuffer(_framebuffer);
        Raylib.UnloadShader(_shader);
    }
}
