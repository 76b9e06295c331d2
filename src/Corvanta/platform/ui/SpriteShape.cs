namespace Corvanta.Platform.Ui;

/// <summary>The shapes a generated sprite can have; the window draws them, so they need no image file.</summary>
public enum SpriteShape
{
    Rectangle,

    /// <summary>A panel with rounded corners (<see cref="Sprite.CornerRadius"/>).</summary>
    RoundedPanel,
    Circle,
    Ring,

    /// <summary>A symbol drawn from primitives, named by <see cref="Sprite.Icon"/>.</summary>
    Icon,

    /// <summary>A PNG file in the content folder.</summary>
    File,
}
