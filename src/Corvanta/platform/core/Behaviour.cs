using System.Collections;

namespace Corvanta.Platform.Core;

/// <summary>A component the runtime calls. An exception from any of its calls is logged and ends only that call.</summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    private int _handlers = -1;

    internal bool HasWoken { get; private set; }
    internal bool HasStarted { get; set; }

    /// <summary>The calls this behaviour's class overrides (see <see cref="Handlers"/>).</summary>
    internal int HandledCalls => _handlers >= 0 ? _handlers : _handlers = Handlers.OfBehaviour(GetType());

    /// <summary>A disabled behaviour still wakes, but gets no start or per-frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            CheckUsable();
            _enabled = value;
            Sync();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Once, when the object first becomes active, even if this behaviour is disabled.</summary>
    protected virtual void Awake() { }

    /// <summary>Each time this becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame call; behaviours start in the order they were enabled.</summary>
    protected virtual void Start() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Once per frame, also at time scale 0.</summary>
    protected virtual void Update() { }

    /// <summary>Once per frame, after every update, delayed call and routine.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Each time this stops being active and enabled, destruction included.</summary>
    protected virtual void OnDisable() { }

    /// <summary>When a behaviour that has woken is destroyed, its scene unloaded or the game closed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When the game goes to the background (true) or comes back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>When the window gains or loses the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>When the game closes, before anything is destroyed.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Calls this behaviour's parameterless method after scaled seconds, even while its object is inactive.</summary>
    public void Invoke(string methodName, float seconds)
    {
        CheckUsable();
        Runtime.Current.DelayedCalls.Schedule(this, methodName, seconds);
    }

    /// <summary>Cancels the pending delayed calls of that name, or all of this behaviour's.</summary>
    public void CancelInvoke(string? methodName = null) => Runtime.Current.DelayedCalls.Cancel(this, methodName);

    /// <summary>Whether a delayed call of that name (or any) is pending.</summary>
    public bool IsInvoking(string? methodName = null) => Runtime.Current.DelayedCalls.IsPending(this, methodName);

    /// <summary>Runs a routine up to its first yield (see <see cref="Wait"/>). It stops when the object is deactivated
    /// or destroyed, and does not begin on an inactive one.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        CheckUsable();
        return Runtime.Current.Routines.Start(this, routine);
    }

    /// <summary>Runs a routine as <see cref="StartCoroutine"/> does, on the given handle when it is this behaviour's
    /// and finished, so a step run over and over makes no new handle each time. A handle still running is left to run
    /// and a new one is made.</summary>
    public Coroutine RestartCoroutine(Coroutine? handle, IEnumerator routine)
    {
        CheckUsable();
        return Runtime.Current.Routines.Restart(handle, this, routine);
    }

    /// <summary>Stops a routine; null or a finished one is ignored.</summary>
    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Brings the wake and enable calls in line with the current flags.</summary>
    internal void Sync()
    {
        if (Owner is not { IsHeld: false } owner || IsDestroyed) return;
        if (!HasWoken && owner.ActiveInHierarchy)
        {
            HasWoken = true;
            Send(Message.Awake);
        }

        SetRunning(HasWoken && _enabled && owner.ActiveInHierarchy);
        if (HasWoken && !owner.ActiveInHierarchy) StopAllCoroutines();
    }

    internal void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled) return;
        IsActiveAndEnabled = running;
        LayoutChanges.Record();
        if (running) Runtime.Current.Lifecycle.Enlist(this);
        else Runtime.Current.Lifecycle.Delist(this);
        Send(running ? Message.OnEnable : Message.OnDisable);
    }

    /// <summary>A per-frame call, for the lists that hold only the behaviours whose class overrides it.</summary>
    internal void SendFrame(Message message)
    {
        try
        {
            switch (message)
            {
                case Message.FixedUpdate: FixedUpdate(); break;
                case Message.Update: Update(); break;
                case Message.LateUpdate: LateUpdate(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{message} of {this}");
        }
    }

    internal void Send(Message message, bool flag = false)
    {
        if (!Handlers.Has(HandledCalls, message)) return;
        try
        {
            switch (message)
            {
                case Message.Awake: Awake(); break;
                case Message.OnEnable: OnEnable(); break;
                case Message.Start: Start(); break;
                case Message.FixedUpdate: FixedUpdate(); break;
                case Message.Update: Update(); break;
                case Message.LateUpdate: LateUpdate(); break;
                case Message.OnDisable: OnDisable(); break;
                case Message.OnDestroy: OnDestroy(); break;
                case Message.OnApplicationPause: OnApplicationPause(flag); break;
                case Message.OnApplicationFocus: OnApplicationFocus(flag); break;
                case Message.OnApplicationQuit: OnApplicationQuit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{message} of {this}");
        }
    }
}
