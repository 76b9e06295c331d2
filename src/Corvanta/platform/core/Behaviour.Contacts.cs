using Corvanta.Platform.Physics;

namespace Corvanta.Platform.Core;

public abstract partial class Behaviour
{
    /// <summary>On the first physics step in which a collider of this object (or of a body on it) overlaps a trigger,
    /// or a trigger of it overlaps another collider. Sent even while this behaviour is disabled, not while its object
    /// is inactive.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>On every later physics step of that overlap, also while both sides stand still.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>On the first physics step after the overlap ended; not when a side was switched off or hidden.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>On the first physics step in which this object's body (or solid collider) touches another solid one,
    /// when at least one of the two is a dynamic body.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>On every later physics step of that touch.</summary>
    protected virtual void OnCollisionStay(Collision collision) { }

    /// <summary>On the first physics step after the touch ended; not when a side was switched off or hidden.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>True for a woken behaviour whose class handles any contact message.</summary>
    internal bool ReceivesContacts => HasWoken && (HandledCalls & Handlers.Contacts) != 0;

    internal void SendTrigger(ContactPhase phase, Collider other)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnTriggerEnter(other); break;
                case ContactPhase.Stay: OnTriggerStay(other); break;
                case ContactPhase.Exit: OnTriggerExit(other); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, $"OnTrigger{phase} of {this}");
        }
    }

    internal void SendCollision(ContactPhase phase, Collision collision)
    {
        try
        {
            switch (phase)
            {
                case ContactPhase.Enter: OnCollisionEnter(collision); break;
                case ContactPhase.Stay: OnCollisionStay(collision); break;
                case ContactPhase.Exit: OnCollisionExit(collision); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, $"OnCollision{phase} of {this}");
        }
    }
}
