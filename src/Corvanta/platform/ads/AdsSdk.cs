using Corvanta.Platform.Devices;

namespace Corvanta.Platform.Ads;

/// <summary>The offline ad network of a run. Callbacks are parked and later delivered on the network's own thread:
/// by a test (<see cref="AdsSdkMode.Stepped"/>, the default) or by unscaled game time (<see cref="AdsSdkMode.Timed"/>).
/// Every call and callback is recorded.</summary>
public sealed partial class AdsSdk : RuntimeService
{
    private readonly Runtime _runtime = Runtime.Current;
    private readonly Device _device = Device.Current;
    private readonly Lock _gate = new();
    private readonly List<(double Due, string Name, Action Job)> _parked = [];
    private readonly List<AdCall> _calls = [];
    private readonly List<AdCall> _callbacks = [];
    private readonly List<(string Key, bool Value)> _mediationConsent = [];
    private readonly Dictionary<AdKind, Queue<LoadOutcome>> _scripts = [];
    private readonly List<BannerView> _banners = [];
    private readonly Random _random = new(Runtime.Current.Options.RandomSeed);
    private SdkThread? _thread;
    private bool _initializeCalled;

    /// <summary>This run's network.</summary>
    public static AdsSdk Current => Runtime.Current.Get<AdsSdk>();

    /// <summary>Who delivers parked callbacks: a test, or the game's clock.</summary>
    public AdsSdkMode Mode { get; set; } = AdsSdkMode.Stepped;

    /// <summary>The share of unscripted loads that get an ad.</summary>
    public float FillRate { get; set; } = 1;

    /// <summary>Seconds an unscripted load takes in timed mode.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    /// <summary>Seconds the start-up takes in timed mode.</summary>
    public float InitializeDelay { get; set; } = 0.2f;

    /// <summary>Seconds before the close button of an interstitial or app-open card appears.</summary>
    public float CloseDelay { get; set; } = 2;

    /// <summary>Seconds a rewarded card counts down before it grants its reward.</summary>
    public float RewardCountdown { get; set; } = 5;

    /// <summary>Closes a card as soon as it can be closed, for runs that nobody watches.</summary>
    public bool AutoClose { get; set; }

    /// <summary>Whether, and when, a full-screen ad pauses the game as it would on a phone.</summary>
    public PauseSimulation PauseAroundFullScreen { get; set; } = PauseSimulation.ResumeAfterClosed;

    /// <summary>The wall clock ad lifetimes are measured on.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>True once the start-up has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>Unscaled game time at which <see cref="Showing"/> opened.</summary>
    public float ShowingSince { get; private set; }

    /// <summary>The banners shown with an ad in them.</summary>
    public List<BannerView> VisibleBanners
    {
        get
        {
            lock (_gate) return [.. _banners.Where(banner => banner is { IsVisible: true, HasAd: true })];
        }
    }

    /// <summary>Calls into the network, oldest first.</summary>
    public List<AdCall> Calls
    {
        get
        {
            lock (_gate) return [.. _calls];
        }
    }

    /// <summary>Callbacks out of the network, oldest first.</summary>
    public List<AdCall> Callbacks
    {
        get
        {
            lock (_gate) return [.. _callbacks];
        }
    }

    /// <summary>Every consent value reported for the mediated network, oldest first.</summary>
    public List<(string Key, bool Value)> MediationConsent
    {
        get
        {
            lock (_gate) return [.. _mediationConsent];
        }
    }

    /// <summary>The names of the callbacks waiting to be delivered, oldest first.</summary>
    public List<string> Parked
    {
        get
        {
            lock (_gate) return [.. _parked.Select(each => each.Name)];
        }
    }

    /// <summary>The id of the network's own thread.</summary>
    public int ThreadId => Thread.ManagedThreadId;

    private SdkThread Thread
    {
        get
        {
            lock (_gate) return _thread ??= new SdkThread();
        }
    }

    /// <summary>Starts the network; only the first call counts. The callback comes on the network's thread.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        Record("Initialize");
        lock (_gate)
        {
            if (_initializeCalled) return;
            _initializeCalled = true;
        }

        Park("InitializationComplete", InitializeDelay, () =>
        {
            IsInitialized = true;
            Raise("InitializationComplete", null, () => onComplete(new InitializationStatus(true)));
        });
    }

    /// <summary>Runs an action on the game's main thread during the next frame.</summary>
    public void RunOnMainThread(Action action) => _runtime.Dispatcher.Enqueue(action);

    /// <summary>Tells the mediated network whether the player consented.</summary>
    public void SetMediationConsent(string key, bool value)
    {
        Record($"SetMediationConsent {key}={value}");
        lock (_gate) _mediationConsent.Add((key, value));
    }

    /// <summary>The results the next loads of a kind get, before the fill rate decides.</summary>
    public Queue<LoadOutcome> Script(AdKind kind)
    {
        lock (_gate)
        {
            if (!_scripts.TryGetValue(kind, out var queue)) _scripts[kind] = queue = new Queue<LoadOutcome>();
            return queue;
        }
    }

    /// <summary>Delivers the oldest parked callback on the network's thread; false when there is none.</summary>
    public bool Release()
    {
        Action job;
        lock (_gate)
        {
            if (_parked.Count == 0) return false;
            job = _parked[0].Job;
            _parked.RemoveAt(0);
        }

        Thread.Run(job);
        return true;
    }

    /// <summary>Delivers parked callbacks, and those they park, until none is left; returns how many.</summary>
    public int ReleaseAll()
    {
        var count = 0;
        while (Release()) count++;
        return count;
    }

    /// <summary>Delivers the parked callbacks of that name, oldest first, and returns how many.</summary>
    public int Release(string name)
    {
        var count = 0;
        while (true)
        {
            Action job;
            lock (_gate)
            {
                var index = _parked.FindIndex(each => each.Name == name);
                if (index < 0) return count;
                job = _parked[index].Job;
                _parked.RemoveAt(index);
            }

            Thread.Run(job);
            count++;
        }
    }

    protected internal override void PollInput()
    {
        if (Mode == AdsSdkMode.Timed)
        {
            ReleaseDue(Time.UnscaledNow);
            RunCardTimers(Time.UnscaledNow);
        }

        if (AdOverlay.Current is null && (Showing is not null || AnyBannerVisible())) AdOverlay.Ensure();
    }

    // Asked every frame, so it builds no list as VisibleBanners does.
    private bool AnyBannerVisible()
    {
        lock (_gate)
        {
            foreach (var banner in _banners)
            {
                if (banner is { IsVisible: true, HasAd: true }) return true;
            }
        }

        return false;
    }

    protected internal override void Shutdown()
    {
        lock (_gate) _parked.Clear();
        _thread?.Dispose();
    }

    internal void Record(string name, AdKind? kind = null, string? unitId = null, AdRequest? request = null,
        ScreenOrientation? orientation = null)
    {
        var call = new AdCall(name, kind, unitId, request, orientation, Environment.CurrentManagedThreadId, _runtime.Clock.Frame);
        lock (_gate) _calls.Add(call);
    }

    /// <summary>Records a callback and runs it; the game's handler failing ends only this callback.</summary>
    internal void Raise(string name, AdKind? kind, Action? handler)
    {
        var call = new AdCall(name, kind, null, null, null, Environment.CurrentManagedThreadId, _runtime.Clock.Frame);
        lock (_gate) _callbacks.Add(call);
        if (handler is not null) Guard.Run(handler, $"the {name} callback of an ad");
    }

    /// <summary>Holds a job for the network's thread until it is released or, in timed mode, due.</summary>
    internal void Park(string name, float delay, Action job)
    {
        var due = Time.UnscaledNow + Math.Max(0, delay);
        lock (_gate)
        {
            var index = _parked.Count;
            while (index > 0 && _parked[index - 1].Due > due) index--;
            _parked.Insert(index, (due, name, job));
        }
    }

    /// <summary>The result of the next load of a kind: the script first, then the network's state and fill rate.</summary>
    internal LoadOutcome NextLoad(AdKind kind)
    {
        lock (_gate)
        {
            if (_scripts.TryGetValue(kind, out var queue) && queue.TryDequeue(out var scripted)) return scripted;
            if (!_device.InternetReachable) return LoadOutcome.Error("No network", LoadDelay);
            return _random.NextSingle() < FillRate ? LoadOutcome.Ok(LoadDelay) : LoadOutcome.Error("No fill", LoadDelay);
        }
    }

    internal void Track(BannerView banner)
    {
        lock (_gate) _banners.Add(banner);
    }

    internal void Forget(BannerView banner)
    {
        lock (_gate) _banners.Remove(banner);
    }

    private void ReleaseDue(double now)
    {
        while (true)
        {
            Action job;
            lock (_gate)
            {
                if (_parked is not [var first, ..] || !Core.Clock.Reached(now, first.Due)) return;
                job = first.Job;
                _parked.RemoveAt(0);
            }

            Thread.Run(job);
        }
    }
}
