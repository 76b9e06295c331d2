namespace Corvanta.Desktop;

/// <summary>How the window draws the sun's shadows (<c>--shadows</c>): the still scenery's depth kept between frames
/// and only what moves drawn each frame, every caster drawn each frame, or no shadows at all. The last two are there to
/// weigh the first against.</summary>
public enum ShadowPass
{
    Kept,
    EveryFrame,
    Off,
}
