namespace Corvanta.Platform.Core;

/// <summary>The points of a frame at which routines resume.</summary>
internal enum RoutinePhase
{
    PhysicsStep,
    Update,
    EndOfFrame,
}
