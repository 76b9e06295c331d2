using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The sun's shadow map: the depth of what casts shadows, seen along the sun's direction over a square of
/// ground around what the screen's camera looks at. One map a frame serves every camera that shows shadows.
/// <para>The still scenery's depth is drawn into a map of its own, kept between frames, and copied into the frame's map
/// where the moving casters were before they are drawn over it: under software GL a copy costs far less than drawing
/// the walls again, and a copy of only those texels less than one of the whole map.
/// The square moves in steps of <see cref="Step"/>, so the kept depth holds until the camera has gone that far.</para>
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>The side of the square of ground that shadows show on, metres: the chase view's near ground; they fade
    /// out towards its edge, into the haze.</summary>
    public const float Coverage = 48;

    /// <summary>How far the map's square moves at a time, metres: each move draws the still scenery again.</summary>
    public const float Step = 16;

    /// <summary>The side of the map's square: the shadowed square wherever its centre lies within the current step.</summary>
    public const float Side = Coverage + Step;

    /// <summary>Texels along each side: texels of under 5 cm, enough for a car's edge, and a whole number of them in a
    /// step, so still shadows do not crawl when the square moves. Under software GL the size
    /// matters less than what is drawn into it.</summary>
    public const int Size = 1344;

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

    // The same for many casters in one draw, each instance bringing its model matrix, in the places the lit shader's
    // instanced form uses too (above every attribute a mesh has: they stay set up in the mesh's vertex array).
    private const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0)); }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;
    private const int DepthComponent16 = 0x81A5, DepthComponent = 0x1902, UnsignedShort = 0x1403;
    private const int DepthBufferBit = 0x100, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Nearest = 0x2600;

    private readonly (uint Framebuffer, uint Depth) _still, _frame;
    private readonly Shader _shader, _instancedShader;
    private Vector3 _sun;

    public unsafe ShadowMap()
    {
        _still = Target(out var stillValid);
        _frame = Target(out var frameValid);
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = _shader;
        IsValid = stillValid && frameValid && _shader.Id != 0 && Raylib.IsShaderValid(_shader) && ReadsAsShadow(_frame.Depth);
        _instancedShader = Raylib.LoadShaderFromMemory(InstancedVertex, Fragment);
        CanInstance = _instancedShader.Id != 0 && Raylib.IsShaderValid(_instancedShader);
        if (CanInstance) _instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_instancedShader, "instanceTransform");
        InstancedMaterial = Raylib.LoadMaterialDefault();
        InstancedMaterial.Shader = _instancedShader;
    }

    /// <summary>Whether <see cref="InstancedMaterial"/> may be drawn with.</summary>
    public bool CanInstance { get; }

    /// <summary>The depth-only material for Raylib's instanced draw.</summary>
    public Raylib_cs.Material InstancedMaterial;

    /// <summary>False when the machine's GL could not make the depth targets; the scene then draws without shadows.</summary>
    public bool IsValid { get; }

    /// <summary>The depth-only material casters are drawn with.</summary>
    public Raylib_cs.Material Material;

    /// <summary>World to the map's clip space (row vectors).</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Where the shadowed square's centre lies in the map, 0..1 on each side.</summary>
    public Vector2 Focus { get; private set; }

    /// <summary>Whether any of a box can show a shadow: part of it lies in the shadowed square as the map sees it. Past
    /// that square the shadows have faded out, so what lies wholly outside it is drawn by the form without shadows.
    /// The square's own edge is a little beyond where the fade ends, which covers the shading points' push off their
    /// surface.</summary>
    public bool Reaches(Corvanta.Platform.Rendering.BoundingBox box) => Reaches(ViewProjection, Focus, box);

    /// <summary><see cref="Reaches(Corvanta.Platform.Rendering.BoundingBox)"/> for a map of <see cref="Side"/> metres
    /// seen through that world-to-clip matrix, the shadowed square's centre at that point of it.</summary>
    public static bool Reaches(in Matrix4x4 viewProjection, Vector2 focus, Corvanta.Platform.Rendering.BoundingBox box)
    {
        var (min, max) = ShadowDirtyRects.Span(viewProjection, box);
        var reach = new Vector2(Coverage / (2 * Side));
        var (low, high) = (focus - reach, focus + reach);
        return min.X < high.X && max.X > low.X && min.Y < high.Y && max.Y > low.Y;
    }

    /// <summary>World metres per texel.</summary>
    public static float TexelMetres => Side / Size;

    /// <summary>Aims the map: its square on the step grid around the focus, seen along the sun. True when it moved (or
    /// the sun turned), so the kept depth of the still scenery no longer fits.</summary>
    public bool Aim(Vector3 sunDirection, Vector3 focus)
    {
        var direction = sunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(sunDirection) : -Vector3.UnitY;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, -direction));
        var top = Vector3.Cross(-direction, right);
        var (x, y, z) = (Vector3.Dot(focus, right), Vector3.Dot(focus, top), Vector3.Dot(focus, direction));
        var (cx, cy, cz) = (Snap(x), Snap(y), Snap(z));
        var centre = right * cx + top * cy + direction * cz;
        Focus = new Vector2(0.5f + (x - cx) / Side, 0.5f + (y - cy) / Side);

        var eye = centre - direction * (Reach / 2);
        var view = new Matrix4x4(
            right.X, top.X, -direction.X, 0,
            right.Y, top.Y, -direction.Y, 0,
            right.Z, top.Z, -direction.Z, 0,
            -Vector3.Dot(eye, right), -Vector3.Dot(eye, top), Vector3.Dot(eye, direction), 1);
        var half = Side / 2;
        var projection = new Matrix4x4(
            1 / half, 0, 0, 0,
            0, 1 / half, 0, 0,
            0, 0, -2 / Reach, 0,
            0, 0, -1, 1);
        var aimed = view * projection;
        var moved = aimed != ViewProjection || direction != _sun;
        (ViewProjection, _sun) = (aimed, direction);
        return moved;

        static float Snap(float metres) => MathF.Round(metres / Step) * Step;
    }

    /// <summary>Starts drawing the still scenery into its kept map: cleared to the far depth, with the map's matrices.</summary>
    public void BeginStill()
    {
        Begin(_still.Framebuffer);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>The texels the moving casters drew into the frame's map; <see cref="BeginFrame"/> puts the still depth
    /// back there.</summary>
    public ShadowDirtyRects Dirty { get; } = new(Size);

    /// <summary>Starts the frame's map for the moving casters to be drawn over the kept still depth: all of it copied in
    /// when the still depth has just been drawn again, otherwise only where the last frame's casters were.</summary>
    public void BeginFrame(bool whole)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _still.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, _frame.Framebuffer);
        if (whole)
        {
            glBlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, DepthBufferBit, Nearest);
        }
        else
        {
            var rects = Dirty.Rects;
            for (var i = 0; i < rects.Count; i++)
            {
                var (x, y, width, height) = rects[i];
                glBlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, DepthBufferBit, Nearest);
            }
        }

        Dirty.Clear();
        Rlgl.DisableFramebuffer();
        Begin(_frame.Framebuffer);
    }

    /// <summary>Ends drawing into either map, and binds the frame's map for the lit shader to read.</summary>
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
        Rlgl.EnableTexture(_frame.Depth);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        // Unloading a framebuffer frees the depth texture attached to it as well.
        Rlgl.UnloadFramebuffer(_still.Framebuffer);
        Rlgl.UnloadFramebuffer(_frame.Framebuffer);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_instancedShader);
    }

    private void Begin(uint framebuffer)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Not pushed: a pushed model-view matrix would only move Raylib's immediate vertices, not its meshes.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Rl.Gl(ViewProjection));
    }

    private static (uint, uint) Target(out bool valid)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Narrow(depth);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        valid = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        return (framebuffer, depth);
    }

    /// <summary>Has the map read as a shadow sampler: the texture unit compares and blends the 2x2 texels around a point
    /// itself, one lookup where the shader would otherwise make four and blend them (the soft shadow's cost under
    /// software GL). Raylib has no call for the compare mode, so the system's GL is asked directly.</summary>
    private static bool ReadsAsShadow(uint depth)
    {
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        try
        {
            Rlgl.EnableTexture(depth);
            glTexParameteri(Texture2D, CompareMode, CompareRefToTexture);
            glTexParameteri(Texture2D, CompareFunc, LessOrEqual);
            Rlgl.DisableTexture();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        return true;
    }

    /// <summary>Gives the depth texture 16 bits a texel: over the map's reach that is still under 3 mm, and it halves
    /// what the copies move and what the shading reads through the cache. Left as it was where the system's GL is not
    /// at hand.</summary>
    private static void Narrow(uint depth)
    {
        try
        {
            Rlgl.EnableTexture(depth);
            glTexImage2D(Texture2D, 0, DepthComponent16, Size, Size, 0, DepthComponent, UnsignedShort, 0);
            Rlgl.DisableTexture();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Rlgl.DisableTexture();
        }
    }

    [DllImport("libGL.so.1")]
    private static extern void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format,
        int type, nint pixels);

    [DllImport("libGL.so.1")]
    private static extern void glTexParameteri(int target, int name, int value);

    [DllImport("libGL.so.1")]
    private static extern void glBlitFramebuffer(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1,
        int mask, int filter);
}
