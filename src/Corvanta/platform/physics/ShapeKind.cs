/*
 * Selects the ray test and the WorldShape fields that apply.
 */
namespace Corvanta.Platform.Physics;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
    Capsule,
}
