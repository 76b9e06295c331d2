using Corvanta.Platform.Rendering;

namespace Corvanta.Puzzle;

/// <summary>The board's shared material: the tiling of its parking pattern and the blend between the playing look (0)
/// and the clear look (1).</summary>
public sealed class BoardPattern : Behaviour
{
    public Vector4 tiling = new(1, 1, 0, 0);
    public float blendCoef;
    public Color playing = new(0.24f, 0.26f, 0.3f);
    public Color clear = new(0.55f, 0.6f, 0.66f);
    public MeshRenderer? board;

    protected override void LateUpdate()
    {
        if (board is null) return;
        var t = Math.Clamp(blendCoef, 0, 1);
        board.Material.Color = new Color(
            playing.R + (clear.R - playing.R) * t, playing.G + (clear.G - playing.G) * t, playing.B + (clear.B - playing.B) * t);
        board.Material.SetVector("_Tiling", tiling);
        board.Material.SetFloat("_BlendCoef", t);
    }
}
