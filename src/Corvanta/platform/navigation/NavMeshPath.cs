namespace Corvanta.Platform.Navigation;

/// <summary>A way over the walkable ground: its corners from start to end, none when no way was found.</summary>
public sealed class NavMeshPath
{
    public Vector3[] Corners { get; internal set; } = [];

    public bool Found => Corners.Length > 0;

    public void ClearCorners() => Corners = [];
}
