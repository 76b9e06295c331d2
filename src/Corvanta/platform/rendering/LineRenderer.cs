namespace Corvanta.Platform.Rendering;

/// <summary>A flat strip along a list of points, facing the camera.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _points = [];

    /// <summary>Points are in world space (true) or in the object's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 point) => _points[index] = point;

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPositions(IEnumerable<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    /// <summary>A point in world space.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);

    public override BoundingBox Bounds
    {
        get
        {
            if (_points.Count == 0) return new BoundingBox(Transform.Position, Transform.Position);
            Span<Vector3> world = _points.Count <= 256 ? stackalloc Vector3[_points.Count] : new Vector3[_points.Count];
            for (var i = 0; i < world.Length; i++) world[i] = WorldPoint(i);
            var box = BoundingBox.Around(world);
            var half = new Vector3(Math.Max(StartWidth, EndWidth) / 2);
            return new BoundingBox(box.Min - half, box.Max + half);
        }
    }
}
