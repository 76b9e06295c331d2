namespace Corvanta.Platform.Core;

/// <summary>The calls a <see cref="RuntimeService"/> gets, named after its methods, in frame order.</summary>
internal enum ServiceHook
{
    PollInput,
    DispatchInput,
    PhysicsStep,
    BeforeUpdate,
    Animate,
    BeforeRender,
    Shutdown,
}
