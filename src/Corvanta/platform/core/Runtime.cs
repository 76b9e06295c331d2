namespace Corvanta.Platform.Core;

/// <summary>One run of the game: owns the frame loop, the scenes and the services. Only one exists at a time.</summary>
public sealed class Runtime : IDisposable
{
    /// <summary>The frame length of headless runs.</summary>
    public const float HeadlessStep = 1f / 30;

    private static Runtime? _current;
    private static int _checkedThread;

    private readonly Dictionary<Type, RuntimeService> _servicesByType = [];

    // Per hook, the services that override it, in the order they were made.
    private readonly List<RuntimeService>[] _servicesByHook = [.. Enum.GetValues<ServiceHook>().Select(_ => new List<RuntimeService>())];
    private bool _busy;

    /// <summary>Starts a run on the calling thread, with all class-wide state reset.</summary>
    public Runtime(RuntimeOptions? options = null)
    {
        _checkedThread = 0;
        _current?.Dispose();
        Options = options ?? new RuntimeOptions();
        Random = new Random(Options.RandomSeed);
        Scenes = new SceneStack(Lifecycle);
        DelayedCalls = new DelayedCalls(Clock);
        Routines = new Routines(Clock);
        _current = this;
        _checkedThread = Options.CheckThreads ? Environment.CurrentManagedThreadId : 0;
        RunResetAttribute.ResetAll();
        Get<Preferences.SaveWatch>();
    }

    /// <summary>The run in progress.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>What the run was made from.</summary>
    public RuntimeOptions Options { get; }

    /// <summary>The scenes the run can load.</summary>
    public SceneCatalogue Catalogue => Options.Catalogue;

    /// <summary>Carries work from other threads to the end of a frame.</summary>
    public MainThreadDispatcher Dispatcher { get; } = new();

    /// <summary>Draws the frame; a window sets it, headless runs leave it null.</summary>
    public Action? Render { get; set; }

    /// <summary>True once the game has asked to close; the host then ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the window has the keyboard focus, as last set by <see cref="SetFocus"/>.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while the game is in the background.</summary>
    public bool IsPaused { get; private set; }

    internal Clock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal SceneStack Scenes { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Routines Routines { get; }
    internal Random Random { get; }

    /// <summary>This run's instance of a service, made on first use.</summary>
    public T Get<T>() where T : RuntimeService, new()
    {
        if (_servicesByType.TryGetValue(typeof(T), out var known)) return (T)known;
        var service = new T();
        _servicesByType.Add(typeof(T), service);
        var hooks = Handlers.OfService(typeof(T));
        for (var hook = 0; hook < _servicesByHook.Length; hook++)
        {
            if ((hooks & (1 << hook)) != 0) _servicesByHook[hook].Add(service);
        }

        return service;
    }

    /// <summary>Advances the game by one frame of that many unscaled seconds.</summary>
    public void Step(float seconds)
    {
        if (_busy) throw new InvalidOperationException("A frame cannot be stepped from inside another.");
        using var scope = new GameCodeScope(this);
        Clock.BeginFrame(seconds);
        RunServices(ServiceHook.PollInput);
        Lifecycle.RunStarts();
        RunServices(ServiceHook.DispatchInput);
        while (Clock.TakePhysicsStep()) StepPhysics();
        RunServices(ServiceHook.BeforeUpdate);
        Lifecycle.Run(Message.Update);
        DelayedCalls.RunDue();
        Routines.Resume(RoutinePhase.Update);
        RunServices(ServiceHook.Animate);
        Lifecycle.Run(Message.LateUpdate);
        RunServices(ServiceHook.BeforeRender);
        Render?.Invoke();
        Routines.Resume(RoutinePhase.EndOfFrame);
        Lifecycle.RunDestroys();
        Dispatcher.Drain();
        Scenes.AdvanceLoads();
        Scenes.CompleteReadyLoads();
    }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Tells the game that its window gained or lost the focus.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        Broadcast(Message.OnApplicationFocus, focused);
    }

    /// <summary>Tells the game that it went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(Message.OnApplicationPause, paused);
    }

    /// <summary>The quit path: quit messages, then every object's disable and destroy calls, then the services.</summary>
    public void Dispose()
    {
        if (_current != this) return;
        using (new GameCodeScope(this))
        {
            Lifecycle.Broadcast(Message.OnApplicationQuit);
            Lifecycle.DestroyTrees([.. Scenes.AllRoots()]);
            RunServices(ServiceHook.Shutdown);
        }

        _current = null;
        _checkedThread = 0;
    }

    internal static void CheckThread()
    {
        if (_checkedThread != 0 && _checkedThread != Environment.CurrentManagedThreadId)
        {
            throw new InvalidOperationException("Scene objects may only be used on the main thread.");
        }
    }

    internal void CompleteLoadsIfIdle()
    {
        if (_busy) return;
        using var scope = new GameCodeScope(this);
        Scenes.CompleteReadyLoads();
    }

    private void StepPhysics()
    {
        Clock.InPhysicsStep = true;
        Lifecycle.Run(Message.FixedUpdate);
        RunServices(ServiceHook.PhysicsStep);
        Routines.Resume(RoutinePhase.PhysicsStep);
        Clock.InPhysicsStep = false;
    }

    private void Broadcast(Message message, bool flag)
    {
        using var scope = new GameCodeScope(this);
        Lifecycle.Broadcast(message, flag);
    }

    private void RunServices(ServiceHook hook)
    {
        // A service made by another's hook joins this pass, as it is appended to the list being walked.
        var services = _servicesByHook[(int)hook];
        for (var i = 0; i < services.Count; i++) Call(services[i], hook);
    }

    private static void Call(RuntimeService service, ServiceHook hook)
    {
        try
        {
            switch (hook)
            {
                case ServiceHook.PollInput: service.PollInput(); break;
                case ServiceHook.DispatchInput: service.DispatchInput(); break;
                case ServiceHook.PhysicsStep: service.PhysicsStep(); break;
                case ServiceHook.BeforeUpdate: service.BeforeUpdate(); break;
                case ServiceHook.Animate: service.Animate(); break;
                case ServiceHook.BeforeRender: service.BeforeRender(); break;
                case ServiceHook.Shutdown: service.Shutdown(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{hook} of {service}");
        }
    }

    /// <summary>While game code runs, scene loads wait and awaits resume through the dispatcher.</summary>
    private readonly ref struct GameCodeScope
    {
        private readonly Runtime _runtime;
        private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
        private readonly bool _wasBusy;

        public GameCodeScope(Runtime runtime)
        {
            (_runtime, _wasBusy, runtime._busy) = (runtime, runtime._busy, true);
            SynchronizationContext.SetSynchronizationContext(runtime.Dispatcher);
        }

        public void Dispose()
        {
            _runtime._busy = _wasBusy;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
    }
}
