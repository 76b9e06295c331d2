namespace Corvanta.Desktop;

/// <summary>Counts the mesh draw calls and triangles of one frame, and the most calls any one camera made.</summary>
internal sealed class DrawCounter
{
    private int _cameraCalls;

    public int Calls { get; private set; }

    public long Triangles { get; private set; }

    public int MostPerCamera { get; private set; }

    public void BeginFrame() => (Calls, Triangles, MostPerCamera, _cameraCalls) = (0, 0, 0, 0);

    public void BeginCamera() => _cameraCalls = 0;

    public void Draw(int triangles, int instances = 1)
    {
        Calls++;
        _cameraCalls++;
        Triangles += (long)triangles * instances;
        MostPerCamera = Math.Max(MostPerCamera, _cameraCalls);
    }
}
