using Corvanta.Platform.Rendering;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>The sun's shadow pass: before the cameras, the depth of every opaque surface near the screen camera's view
/// goes into the shadow map (the merged batches kept from an earlier frame while they fit, the loose renderers drawn
/// each frame); each camera then reads it as <see cref="RenderWorld.ShadowsFor"/> tells it.</summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly InstanceGroups _casters = new();
    private ShadowMap? _shadowMap;
    private bool _shadowsBroken;
    private bool _shadowsReady;
    private bool _viewShadows;
    private int _stillVersion = -1;

    /// <summary>Fills the frame's shadow map when the sun casts shadows; false when there is none to read. The still
    /// scenery is drawn only when the map's square has moved, the sun has turned or the merged batches have changed;
    /// the moving casters every frame.</summary>
    private bool DrawShadowMap(IReadOnlyList<Camera> cameras, int screenWidth, int screenHeight)
    {
        if (shadowPass == ShadowPass.Off || _shadowsBroken || cameras.Count == 0
            || RenderWorld.Current.Sun is not { Shadows: not LightShadows.None } sun)
        {
            return false;
        }

        _shadowMap ??= new ShadowMap();
        if (!_shadowMap.IsValid)
        {
            Log.Warning("The shadow map could not be made on this machine's GL; the scene is drawn without shadows.");
            _shadowsBroken = true;
            return false;
        }

        // The square of ground lies ahead of the camera the player looks through, where most of its view is.
        var eye = LastScreenCamera(cameras).Transform;
        var ahead = eye.Forward with { Y = 0 };
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.Zero;
        var focus = eye.Position + ahead * (ShadowMap.Coverage * 0.3f);
        var moved = _shadowMap.Aim(sun.Direction, focus with { Y = eye.Position.Y - 2 });

        var viewProjection = _shadowMap.ViewProjection;
        var still = moved || _stillVersion != _batcher.Version;
        if (still)
        {
            _stillVersion = _batcher.Version;
            _shadowMap.BeginStill();
            var batches = _batcher.Batches;
            for (var i = 0; i < batches.Count; i++)
            {
                var batch = batches[i];
                if (!Casts(batch.Bounds, everyFocus: true)) continue;
                var parts = batch.Parts;
                for (var part = 0; part < parts.Count; part++)
                {
                    if (parts[part].Material is not { Transparent: true }) Cast(gpu.MeshOf(parts[part].Mesh)[0], Matrix4x4.Identity);
                }
            }

            _shadowMap.End(screenWidth, screenHeight);
        }

        _shadowMap.BeginFrame(whole: still);
        _casters.Clear();
        var loose = _batcher.Loose;
        for (var i = 0; i < loose.Count; i++)
        {
            if (loose[i] is not MeshRenderer { Mesh: { } mesh } meshRenderer) continue;
            var bounds = meshRenderer.Bounds;
            if (!Casts(bounds, everyFocus: false)) continue;
            _shadowMap.Dirty.Add(viewProjection, bounds);
            var model = meshRenderer.Transform.LocalToWorld;
            for (var sub = 0; sub < mesh.SubMeshCount; sub++)
            {
                if (meshRenderer.MaterialFor(sub) is not { Transparent: true }) _casters.Add(meshRenderer, sub, null, model);
            }
        }

        var casters = _casters.Groups;
        for (var i = 0; i < casters.Count; i++) Cast(casters[i]);
        _shadowMap.End(screenWidth, screenHeight);
        return true;
    }

    /// <summary>Whether a box goes into the map. Ground, markings and other flat things cast no shadow worth its cost:
    /// under software GL filling the ground into the map costs more than every car and wall together. Nor does a moving
    /// caster outside the shadowed square as the sun sees it: its shadow falls only where shadows have faded out. The
    /// kept still depth must serve the square wherever it lies within the map, so it holds all the map sees.</summary>
    private bool Casts(Corvanta.Platform.Rendering.BoundingBox bounds, bool everyFocus) =>
        bounds.Max.Y - bounds.Min.Y >= FlatHeight && Camera.BoxInView(_shadowMap!.ViewProjection, bounds)
        && (everyFocus || _shadowMap.Reaches(bounds));

    private const float FlatHeight = 0.08f;

    /// <summary>A group's casters in one draw; a plain draw for a group of one, and one by one when instancing is not to be
    /// had.</summary>
    private void Cast(InstanceGroup group)
    {
        var mesh = gpu.MeshOf(group.Mesh)[group.SubMesh];
        var models = group.Models;
        if (models.Length < InstanceGroups.FewestInstanced || !_shadowMap!.CanInstance)
        {
            for (var i = 0; i < models.Length; i++) Cast(mesh, models[i]);
            return;
        }

        DrawInstanced(mesh, _shadowMap.InstancedMaterial, models);
    }

    private void Cast(Raylib_cs.Mesh mesh, in Matrix4x4 model)
    {
        Counter.Draw(mesh.TriangleCount);
        Raylib.DrawMesh(mesh, _shadowMap!.Material, Rl.Gl(model));
    }

    /// <summary>The shadows this camera's view draws with, after its pre-cull listeners have had their say.</summary>
    private void SetShadowsFor(Camera camera)
    {
        var shadows = _shadowsReady ? RenderWorld.Current.ShadowsFor(camera) : LightShadows.None;
        _viewShadows = shadows != LightShadows.None;
        if (_viewShadows) shader.SetShadows(shadows, _shadowMap!.ViewProjection, _shadowMap.Focus);
        else shader.SetNoShadows();
    }

    /// <summary>Whether a surface in that box may show the view's shadows; software GL pays for the shadow code on
    /// every pixel of a surface that holds it, lit or not.</summary>
    private bool ShadowReaches(Corvanta.Platform.Rendering.BoundingBox bounds) => _viewShadows && _shadowMap!.Reaches(bounds);

    private static Camera LastScreenCamera(IReadOnlyList<Camera> cameras)
    {
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].TargetTexture is null) return cameras[i];
        }

        return cameras[^1];
    }

    public void Dispose() => _shadowMap?.Dispose();
}
