/*
 * Draws a frame in two stages: Draw has the scenery batches prepared and one shadow map drawn for
 * the whole frame, then runs DrawView for each camera, into its texture or the screen. DrawView
 * sets the GL state and matrices, gathers what the camera sees, and draws solids, texts,
 * see-through surfaces, particles and world canvases in that order. Meshes go straight to GL
 * through SetSurface and the lit shader, while lines, particles and texts wait in Raylib's batch.
 * Each change of blending, depth writing or matrices therefore follows a flush. DrawView puts back
 * the matrices, depth state and viewport that the next camera relies on.
 */
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Raylib_cs;
using EngineColor = Corvanta.Platform.Core.Color;
using EngineTexture = Corvanta.Platform.Rendering.Texture2D;
using Material = Corvanta.Platform.Rendering.Material;

namespace Corvanta.Desktop;

/// <summary>Draws the loaded scenes through every enabled camera, in draw order: meshes with the lit shader, then
/// lines, 3D texts, see-through surfaces and particles.</summary>
internal sealed partial class SceneRenderer(GpuResources gpu, LitShader shader, Fonts fonts, UiPainter ui, FrameStats stats,
    ShadowPass shadowPass)
{
    /// <summary>
    /// Points mostly downwards (y is -1 before normalising) and lights the view when the world has
    /// no sun.
    /// </summary>
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(-0.35f, -1, 0.45f));

    private readonly InstanceGroups _groups = new();
    /// <summary>
    /// Scratch space for GlModels. It only grows, so entries past the current group's count are
    /// left from earlier groups and must not be drawn.
    /// </summary>
    private Matrix4x4[] _glModels = new Matrix4x4[16];

    public DrawCounter Counter { get; } = new();
    /// <summary>
    /// Raylib's own 1x1 white texture stands in where a material has no usable picture, so the
    /// surface shows its plain colour. The id exists only once Raylib's GL context is up, so the
    /// renderer must be constructed after that.
    /// </summary>
    private readonly Raylib_cs.Texture2D _white = new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Draws every camera. The screen is first filled with the scene's horizon colour when no camera may cover
    /// it (none, only texture cameras, or a partial view), so it never shows an old frame.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        Counter.BeginFrame();
        _batcher.Prepare();
        // Order matters between cameras: a texture drawn by an earlier camera shows this frame's
        // picture in a later one, while the reverse order shows the previous frame's.
        var cameras = RenderWorld.Current.CamerasInDrawOrder();
        // Comes before any camera binds its texture, because ending the shadow map unbinds the
        // current framebuffer and sets the viewport to the screen.
        _shadowsReady = DrawShadowMap(cameras, screenWidth, screenHeight);
        stats.Mark(FramePhase.ShadowMap);
        if (cameras.Count == 0 || cameras[^1].TargetTexture is not null || cameras[^1].Rect != ViewRect.Full)
        {
            Raylib.ClearBackground(Rl.Of(Look.Sky.GetColor("_HorizonColor")));
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.TargetTexture is { } texture)
            {
                var target = gpu.TargetOf(texture);
                Raylib.BeginTextureMode(target);
                DrawView(camera, texture.Width, texture.Height);
                Raylib.EndTextureMode();
                texture.DrawnFrame = Time.FrameCount;
            }
            else
            {
                DrawView(camera, screenWidth, screenHeight);
            }
        }

        stats.Mark(FramePhase.Cameras);
    }

    /// <summary>
    /// Looked up in the active scene's settings at each use, so DrawView keeps one copy for the
    /// whole view.
    /// </summary>
    private static (Material Sky, EngineColor Ambient, Light? Sun) Look => RenderSettings.Of(SceneManager.ActiveScene);

    private void DrawView(Camera camera, int width, int height)
    {
        // Raised before the rectangle and matrices are read, so changes a handler makes to the
        // camera count in this view.
        camera.NotifyPreCull();
        Counter.BeginCamera();
        var (x, y, w, h) = camera.PixelRect;
        var (px, py, pw, ph) = ((int)x, (int)y, (int)MathF.Ceiling(w), (int)MathF.Ceiling(h));
        // An empty rectangle leaves before any GL state has been touched, so there is nothing to
        // restore.
        if (pw <= 0 || ph <= 0) return;

        var look = Look;
        // Flushed first, or shapes queued earlier would be cut by this camera's scissor. The
        // scissor is what confines the clear to the camera's rectangle: GL clears ignore the
        // viewport.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(px, py, pw, ph);
        // Runs while the target's 2D matrices still hold and the depth test is off, because the
        // sky is drawn as rectangles in pixels.
        Clear(camera, look.Sky, width, height, px, py, pw, ph);

        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var viewProjection = view * projection;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(px, py, pw, ph);
        // The projection is pushed so the end of the view can pop it. The view matrix is loaded
        // without a push, since Raylib's meshes would not see a pushed one.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Rl.Gl(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Rl.Gl(view));
        Rlgl.EnableDepthTest();
        // Both sides are drawn, so strips, particles and the mirrored canvas plane show whichever
        // way their triangles wind.
        Rlgl.DisableBackfaceCulling();

        var sun = RenderWorld.Current.Sun;
        var sunColor = sun is null ? new Vector3(0.85f) : Rl.Rgb(sun.Color) * sun.Intensity;
        var ambient = Rl.Rgb(look.Ambient);
        var horizon = Rl.Rgb(look.Sky.GetColor("_HorizonColor"));
        SetShadowsFor(camera);
        // Set for each camera, as the eye and projection differ. With ambient 0.5 and horizon 1,
        // the two ambient values are 0.6 (0.4 + 0.2) and 0.275.
        shader.SetScene(sun?.Direction.Normalized() ?? DefaultSun, sunColor, ambient * 0.8f + horizon * 0.2f, ambient * 0.55f,
            camera.Transform.Position, horizon, camera.Orthographic ? 0 : 0.0025f);

        var eye = camera.Transform.Position;
        // Refills the same lists for each camera, so Lines, Groups and SeeThrough hold only this
        // view's content until the next call.
        _groups.Gather(_batcher.Loose, camera, viewProjection);
        var lines = _groups.Lines;
        for (var i = 0; i < lines.Count; i++) DrawLine(lines[i], eye);
        var groups = _groups.Groups;
        for (var i = 0; i < groups.Count; i++) DrawGroup(groups[i]);

        // The merged scenery after the loose renderers: those are mostly the cars, nearest the camera, so less of the
        // ground and the walls behind them is shaded only to be covered (software GL shades every fragment it keeps).
        DrawBatches(camera, viewProjection);
        // Lines still waiting in the batch are drawn here at the latest, while depth writing is
        // on.
        Rlgl.DrawRenderBatchActive();
        foreach (var text in RenderWorld.Current.Texts) DrawText3D(text, camera);

        Rlgl.DrawRenderBatchActive();
        // See-through things are still hidden by nearer solids but write no depth themselves, so
        // one does not cut out another drawn after it.
        Rlgl.DisableDepthMask();
        var seeThrough = _groups.SeeThrough;
        for (var i = 0; i < seeThrough.Count; i++) DrawMesh(seeThrough[i].Renderer, seeThrough[i].SubMesh);
        foreach (var emitter in RenderWorld.Current.Emitters)
        {
            if (camera.Sees(emitter.GameObject.Layer)) DrawParticles(emitter, camera);
        }

        Rlgl.DrawRenderBatchActive();
        // Canvases come after the particles, and those left no depth, so a canvas covers them
        // whatever their distance.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        var canvases = EventSystem.Current.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas is { RenderMode: CanvasRenderMode.WorldSpace, IsRoot: true } && camera.Sees(canvas.GameObject.Layer)) DrawWorldCanvas(canvas);
        }

        // Depth clears obey the depth mask, so the next camera's clear would do nothing if it
        // stayed off.
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        // Back to the whole target, since the next camera's sky is laid out in the target's
        // pixels.
        Rlgl.Viewport(0, 0, width, height);
        camera.NotifyPostRender();
    }

    /// <summary>
    /// Relies on the caller's scissor to stay inside the rectangle. Any other flag clears nothing,
    /// leaving the earlier picture and depth in place.
    /// </summary>
    private void Clear(Camera camera, Material sky, int width, int height, int x, int y, int w, int h)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                Rlgl.ClearColor(0, 0, 0, 255);
                Rlgl.ClearScreenBuffers();
                DrawSky(camera, sky, height, x, y, w, h);
                break;
            case CameraClearFlags.SolidColor:
                var color = Rl.Of(camera.BackgroundColor);
                Rlgl.ClearColor(color.R, color.G, color.B, color.A);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                // The clear call wipes colour and depth together, so masking the colour channels
                // leaves only the depth cleared.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>A gradient from the zenith colour to the horizon, where the camera's horizon is, then to the ground.</summary>
    private static void DrawSky(Camera camera, Material sky, int height, int x, int y, int w, int h)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0, forward.Z);
        var horizon = 0.5f;
        if (level.LengthSquared() > 1e-6f)
        {
            // A point far ahead at the eye's own height projects onto the horizon. The result is a
            // fraction of the view's height from the bottom, clamped to half a view beyond either
            // edge.
            var far = camera.Transform.Position + Vector3.Normalize(level) * camera.FarClipPlane * 0.9f;
            horizon = Math.Clamp(camera.WorldToViewportPoint(far).Y, -0.5f, 1.5f);
        }
        else
        {
            // Looking straight up or down has no level direction. 1.5 puts the horizon above the
            // view, so it fills with ground; -0.5 puts it below, so it fills with the zenith
            // colour.
            horizon = forward.Y < 0 ? 1.5f : -0.5f;
        }

        var (top, middle, ground) = (Rl.Of(sky.Color), Rl.Of(sky.GetColor("_HorizonColor")), Rl.Of(sky.GetColor("_GroundColor")));
        // The camera's y counts up from the bottom, Raylib's rectangles down from the top: height
        // 720, y 0 and h 360 give 360.
        var topEdge = height - (y + h);
        // With topEdge 0, h 100 and horizon 0.5, the line is at 50, band 3 and span 42: zenith 0
        // to 8, gradient to 50, horizon colour to 53, gradient to 95, ground to 100.
        var line = (int)MathF.Round(topEdge + (1 - horizon) * h);
        var (band, span) = ((int)(h * 0.03f), Math.Max(1, (int)(h * 0.42f)));
        Raylib.DrawRectangle(x, topEdge, w, Math.Max(0, line - span - topEdge), top);
        Raylib.DrawRectangleGradientV(x, line - span, w, span, top, middle);
        Raylib.DrawRectangle(x, line, w, band, middle);
        Raylib.DrawRectangleGradientV(x, line + band, w, span, middle, ground);
        Raylib.DrawRectangle(x, line + band + span, w, Math.Max(0, topEdge + h - (line + band + span)), ground);
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawMesh(MeshRenderer renderer, int subMesh) =>
        DrawSurface(gpu.MeshOf(renderer.Mesh!)[subMesh], renderer.MaterialFor(subMesh), renderer.Transform.LocalToWorld,
            ShadowReaches(renderer.Bounds));

    private void DrawSurface(Raylib_cs.Mesh mesh, Material? material, in Matrix4x4 model, bool shadowed)
    {
        // Must come before the draw: the one shared material is refilled for each surface.
        SetSurface(ref shader.Material, material, instanced: false, shadowed);
        Counter.Draw(mesh.TriangleCount);
        Raylib.DrawMesh(mesh, shader.Material, Rl.Gl(model));
    }

    /// <summary>One draw for all the group's members; a plain draw when it has one, and one each when the instanced
    /// shader did not compile.</summary>
    private void DrawGroup(InstanceGroup group)
    {
        var mesh = gpu.MeshOf(group.Mesh)[group.SubMesh];
        var models = group.Models;
        var renderers = group.Renderers;
        // Drawn singly, each member chooses its own shadow form. Models and Renderers run in
        // parallel, so index i is the same member in both.
        if (models.Length < InstanceGroups.FewestInstanced || !shader.CanInstance)
        {
            for (var i = 0; i < models.Length; i++) DrawSurface(mesh, group.Material, models[i], ShadowReaches(renderers[i].Bounds));
            return;
        }

        // One draw has one form: the one with shadows as soon as any member may show them.
        var shadowed = false;
        for (var i = 0; i < renderers.Length && !shadowed; i++) shadowed = ShadowReaches(renderers[i].Bounds);
        SetSurface(ref shader.InstancedMaterial, group.Material, instanced: true, shadowed);
        DrawInstanced(mesh, shader.InstancedMaterial, models);
    }

    /// <summary>Raylib's instanced draw, after which the mesh's vertex array no longer reads the instance matrices: left
    /// on, every later plain draw of the mesh fetched them too, and a level's frame took the main thread longer with
    /// its few groups (a car's wheels) drawn instanced than one by one.</summary>
    private void DrawInstanced(Raylib_cs.Mesh mesh, Raylib_cs.Material material, ReadOnlySpan<Matrix4x4> models)
    {
        Counter.Draw(mesh.TriangleCount, models.Length);
        Raylib.DrawMeshInstanced(mesh, material, GlModels(models), models.Length);
        if (!Rlgl.EnableVertexArray(mesh.VaoId)) return;
        // A 4x4 matrix takes four attribute places, one per column: 12 to 15.
        for (var column = 0u; column < 4; column++) Rlgl.DisableVertexAttribute(InstanceMatrixPlace + column);
        Rlgl.DisableVertexArray();
    }

    /// <summary>The first attribute place of the instance matrix in both instanced shaders.</summary>
    private const uint InstanceMatrixPlace = 12;

    /// <summary>The matrices as GL reads them, in an array kept between frames.</summary>
    private Matrix4x4[] GlModels(ReadOnlySpan<Matrix4x4> models)
    {
        // At least doubles, to avoid growing for each slightly larger group: from 16, a need of 20
        // gives 32 and a need of 50 gives 50. Nothing is copied over, as the loop refills it.
        if (_glModels.Length < models.Length) _glModels = new Matrix4x4[Math.Max(models.Length, _glModels.Length * 2)];
        for (var i = 0; i < models.Length; i++) _glModels[i] = Rl.Gl(models[i]);
        return _glModels;
    }

    private unsafe void SetSurface(ref Raylib_cs.Material drawn, Material? material, bool instanced, bool shadowed)
    {
        shader.Shade(shadowed, instanced);
        var color = material?.Color ?? EngineColor.White;
        // A render texture is used only once its GL target exists; until then the surface is drawn
        // with the white texture.
        var texture = material?.MainTexture switch
        {
            EngineTexture picture => gpu.TextureOf(picture),
            Corvanta.Platform.Rendering.RenderTexture target when gpu.TryTarget(target, out var made) => made.Texture,
            _ => _white,
        };

        var scale = material?.MainTextureScale ?? Vector2.One;
        var offset = material?.MainTextureOffset ?? Vector2.Zero;
        shader.SetSurface(new Vector4(scale, offset.X, offset.Y), Rl.Rgb(material?.EmissionColor ?? EngineColor.Black), material?.Unlit ?? false,
            instanced);
        // Colour and texture are written even for a null material, or the previous surface's would
        // remain.
        drawn.Maps[(int)MaterialMapIndex.Albedo].Color = Rl.Of(color);
        drawn.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    private static void DrawLine(LineRenderer line, Vector3 eye)
    {
        var count = line.PositionCount;
        if (count < 2) return;
        var tint = line.SharedMaterial?.Color ?? EngineColor.White;
        // Four points make three segments, or four when looped, the last running from point 3 back
        // to point 0.
        var segments = line.Loop ? count : count - 1;
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < segments; i++)
        {
            var (a, b) = (line.WorldPoint(i), line.WorldPoint((i + 1) % count));
            // Width and colour run by segment number, not by length: with four segments, the
            // second goes from 0.25 to 0.5 however long it is.
            var (ta, tb) = ((float)i / segments, (float)(i + 1) / segments);
            // At right angles to both the segment and the line from its middle to the eye, so the
            // flat strip turns its face to the viewer.
            var side = Vector3.Cross(b - a, eye - (a + b) / 2).Normalized();
            var (wa, wb) = (MathUtil.Lerp(line.StartWidth, line.EndWidth, ta) / 2, MathUtil.Lerp(line.StartWidth, line.EndWidth, tb) / 2);
            var (ca, cb) = (Rl.Of(EngineColor.Lerp(line.StartColor, line.EndColor, ta) * tint), Rl.Of(EngineColor.Lerp(line.StartColor, line.EndColor, tb) * tint));
            Vertex(a - side * wa, ca);
            Vertex(b - side * wb, cb);
            Vertex(b + side * wb, cb);
            Vertex(a - side * wa, ca);
            Vertex(b + side * wb, cb);
            Vertex(a + side * wa, ca);
        }

        Rlgl.End();
    }

    private static void DrawParticles(ParticleEmitter emitter, Camera camera)
    {
        if (emitter.ParticleCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Blending applies when the batch is flushed, hence a flush on both sides of the
        // particles.
        Rlgl.SetBlendMode(emitter.Additive ? BlendMode.Additive : BlendMode.Alpha);
        var (right, up) = (camera.Transform.Right, camera.Transform.Up);
        Rlgl.Begin(DrawMode.Triangles);
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var half = emitter.SizeOf(particle) / 2;
            var color = Rl.Of(emitter.ColorOf(particle));
            // Half-size steps along the camera's own axes make a square parallel to the screen,
            // centred on the particle.
            var (r, u) = (right * half, up * half);
            var p = particle.Position;
            Vertex(p - r - u, color);
            Vertex(p + r - u, color);
            Vertex(p + r + u, color);
            Vertex(p - r - u, color);
            Vertex(p + r + u, color);
            Vertex(p - r + u, color);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Draws the text flat on its object's xy plane, readable from the object's -z side.</summary>
    private void DrawText3D(TextMesh text, Camera camera)
    {
        if (text.Text.Length == 0 || !camera.Sees(text.GameObject.Layer)) return;
        // Measuring, placing and drawing must use this same size, or the text would not fit its
        // placement.
        const float size = 64;
        var model = text.Placement(fonts.Width(text.Text, size), size);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Rl.Gl(model));
        fonts.Draw(text.Text, Vector2.Zero, size, Rl.Of(text.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    /// <summary>Puts the canvas plane in the world: canvas units as the object's local units, y flipped for drawing.</summary>
    private void DrawWorldCanvas(Canvas canvas)
    {
        var size = canvas.Size;
        var pivot = canvas.RectTransform.Pivot;
        // Drawing's y runs down, the object's up. For a 200 by 100 canvas with its pivot at the
        // middle, the corner (0, 0) lands at (-100, 50) and (200, 100) at (100, -50).
        var model = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(-size.X * pivot.X, size.Y * (1 - pivot.Y), 0)
            * canvas.Transform.LocalToWorld;
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Rl.Gl(model));
        ui.DrawWorldCanvas(canvas, model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    private static void Vertex(Vector3 position, Raylib_cs.Color color)
    {
        // Set before the position, because Raylib stores the current colour with each vertex as it
        // is added.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
