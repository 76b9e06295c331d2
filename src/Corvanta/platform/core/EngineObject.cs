namespace Corvanta.Platform.Core;

/// <summary>Anything that lives in a scene and can be destroyed. Test references with <see cref="Liveness"/>.</summary>
public abstract class EngineObject
{
    /// <summary>True once the destruction has been carried out; using the object then throws.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys this at the end of the frame. Destroying twice is harmless.</summary>
    public void Destroy()
    {
        if (!IsDestroyed) Runtime.Current.Lifecycle.QueueDestroy(this);
    }

    private protected void CheckUsable()
    {
        if (IsDestroyed) throw new DestroyedObjectException(this);
        Runtime.CheckThread();
    }
}
