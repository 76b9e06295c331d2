using Corvanta.Platform.Rendering;

namespace Corvanta.Menu;

/// <summary>What a showroom car wears, taken when a kind of look is first previewed, so that leaving the panel puts back
/// exactly what the car had unless the new item was kept.</summary>
internal sealed record CarLook(
    Color Body, Texture? BodyTexture, Texture? CoverTexture, Color Cover, Texture? Rim, Color Mirror, Color Neon,
    Texture? Plate, (float Front, float Rear) Camber, (float Front, float Rear) Suspension);
