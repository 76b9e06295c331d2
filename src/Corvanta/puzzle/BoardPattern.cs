namespace Corvanta.Puzzle;

/// <summary>The board's shared material: the tiling of its parking pattern and the blend between the playing look (0)
/// and the clear look (1).</summary>
public sealed class BoardPattern : Component
{
    public Vector4 tiling = new(1, 1, 0, 0);
    public float blendCoef;
}
