namespace Corvanta.Desktop;

/// <summary>How the window draws the sun's shadows (<c>--shadows</c>): the still scenery's depth kept between frames
/// with only what moves drawn each frame, or no shadows at all, which is there to weigh the shadows' cost against.</summary>
public enum ShadowPass
{
    Kept,
    Off,
}
