namespace Corvanta.Platform.Ui;

/// <summary>One corner of an interface element's mesh as a mesh effect sees it: where it is (element pixels) and the
/// colour it is drawn with.</summary>
public record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv = default);
