using Corvanta.Platform.Rendering;

namespace Corvanta.Desktop;

/// <summary>The merged still scenery: one draw per material and stretch of ground the camera sees, instead of one per
/// renderer. A shadow pass draws the same batches (<see cref="StaticBatcher.Batches"/>) and the same loose renderers.</summary>
internal sealed partial class SceneRenderer
{
    private readonly StaticBatcher _batcher = new();

    public StaticBatcher Batcher => _batcher;

    private void DrawBatches(Camera camera, in Matrix4x4 viewProjection)
    {
        // Indexed loops: a foreach over a read-only list boxes its enumerator, once per batch per camera per frame.
        var batches = _batcher.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!camera.Sees(batch.Layer) || !Camera.BoxInView(viewProjection, batch.Bounds)) continue;
            var parts = batch.Parts;
            var shadowed = ShadowReaches(batch.Bounds);
            for (var part = 0; part < parts.Count; part++)
            {
                DrawSurface(gpu.MeshOf(parts[part].Mesh)[0], parts[part].Material, Matrix4x4.Identity, shadowed);
            }

            // Members count as drawn with their batch, as each would have been on its own (near enough: the batch's box).
            var members = batch.Members;
            for (var member = 0; member < members.Count; member++) members[member].DrawnFrame = Time.FrameCount;
        }
    }
}
