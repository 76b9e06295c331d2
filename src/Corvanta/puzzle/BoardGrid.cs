using Corvanta.Platform.Rendering;

namespace Corvanta.Puzzle;

/// <summary>Faint lines between the board's cells, so the player can see the lanes; redrawn when the size changes.</summary>
public sealed class BoardGrid : Behaviour
{
    public Color color = new(1, 1, 1, 0.18f);

    private Int2 _drawn;
    private readonly List<GameObject> _lines = [];

    /// <summary>Draws the lines of a board of that size.</summary>
    public void Show(Int2 size)
    {
        if (size == _drawn) return;
        _drawn = size;
        foreach (var line in _lines) line.Destroy();
        _lines.Clear();
        var material = new Material("Grid", color) { Unlit = true, Transparent = true };
        for (var x = 1; x < size.x; x++) Line(new Vector3(x, 0.004f, size.y / 2f), new Vector3(0.03f, 0.002f, size.y), material);
        for (var z = 1; z < size.y; z++) Line(new Vector3(size.x / 2f, 0.004f, z), new Vector3(size.x, 0.002f, 0.03f), material);
    }

    private void Line(Vector3 centre, Vector3 size, Material material)
    {
        var line = GameObject.AddChild("Line", centre);
        line.Transform.LocalScale = size;
        MeshRenderer.Attach(line, Mesh.Cube, material);
        _lines.Add(line);
    }

    protected internal override void OnCloned()
    {
        _drawn = default;
        _lines.Clear();
    }
}
