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
        foreach (var batch in _batcher.Batches)
        {
            if (!camera.Sees(batch.Layer) || !Camera.BoxInView(viewProjection, batch.Bounds)) continue;
            foreach (var (mesh, material) in batch.Parts) DrawSurface(gpu.MeshOf(mesh)[0], material, Matrix4x4.Identity);

            // Members count as drawn with their batch, as each would have been on its own (near enough: the batch's box).
            foreach (var member in batch.Members) member.DrawnFrame = Time.FrameCount;
        }
    }
}
