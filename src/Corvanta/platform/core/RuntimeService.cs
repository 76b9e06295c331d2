namespace Corvanta.Platform.Core;

/// <summary>A per-run singleton, made on first use by <see cref="Runtime.Get{T}"/>. Its hooks are listed in frame order;
/// within one hook, services run in the order they were made.</summary>
public abstract class RuntimeService
{
    /// <summary>First in a frame: read the devices.</summary>
    protected internal virtual void PollInput() { }

    /// <summary>After the input has been read and due starts have run: send pointer and key events.</summary>
    protected internal virtual void DispatchInput() { }

    /// <summary>Each physics step, after every FixedUpdate.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>Each frame, after its physics steps (if any) and before every Update.</summary>
    protected internal virtual void BeforeUpdate() { }

    /// <summary>After updates, delayed calls and routines, before every LateUpdate.</summary>
    protected internal virtual void Animate() { }

    /// <summary>After every LateUpdate, before the frame is drawn.</summary>
    protected internal virtual void BeforeRender() { }

    /// <summary>When the run ends, after all objects have been destroyed.</summary>
    protected internal virtual void Shutdown() { }
}
