/*
 * Says whether a contact has just begun, continues or has ended.
 */
namespace Corvanta.Platform.Physics;

internal enum ContactPhase : byte
{
    Enter,
    Stay,
    Exit,
}
