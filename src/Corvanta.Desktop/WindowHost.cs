using Corvanta.Platform.Audio;
using Corvanta.Platform.Devices;
using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>Plays the game in a window: 16:9 by default, 9:16 while the game asks for portrait, resizable, F11 for full
/// screen. Esc belongs to the game; closing the window runs the game's quit path. Every Raylib call stays on this
/// thread.</summary>
internal sealed class WindowHost : IDisposable
{
    private const string Title = "Corvanta Car Parking";

    private readonly Runtime _runtime;
    private readonly CommandLine _line;
    private readonly GpuResources _gpu = new();
    private readonly Fonts _fonts;
    private readonly LitShader _shader;
    private readonly SceneRenderer _scene;
    private readonly UiPainter _ui;
    private readonly ScreenCapture? _capture;
    private ScreenOrientation _orientation = ScreenOrientation.LandscapeLeft;
    private readonly RaylibInput _input = new();
    private int _frameRate = -1;
    private int _drawFailures;
    private bool _capturing;

    /// <summary>What the frames so far cost; printed at exit with --frame-stats.</summary>
    public FrameStats Stats { get; } = new();

    private WindowHost(Runtime runtime, CommandLine line)
    {
        (_runtime, _line) = (runtime, line);
        _fonts = new Fonts();
        _shader = new LitShader();
        if (!_shader.IsValid) Log.Error("The scene shader did not compile; the scene will look flat.");
        _ui = new UiPainter(_gpu, _fonts);
        _scene = new SceneRenderer(_gpu, _shader, _fonts, _ui, Stats, line.Shadows);
        if (line.ScreenshotFile is { } file) _capture = new ScreenCapture(file);
        TextMeasure.Measure = _fonts.Width;
        InputSystem.Current.Device = _input;
        Device.Current.Shell = new RaylibShell();
        AudioSystem.Current.OpenOutput(RaylibAudioOutput.TryOpen);
        runtime.Render = DrawFrame;
    }

    public static void Run(Runtime runtime, CommandLine line, string scene)
    {
        if (line.InputFile is { } script) InputSystem.Current.Script.Load(HeadlessHost.ReadScript(script));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (HasGraphicsCard() ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(Screen.Width, Screen.Height, Title);
        if (!Raylib.IsWindowReady()) throw new UsageException("the window could not be opened; use --headless");
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(240, 240);
            using var host = new WindowHost(runtime, line);
            SceneManager.LoadScene(scene);
            host.Loop();
            host.CaptureLastFrame();
            if (line.FrameStats) Console.WriteLine(host.Stats.Report());
        }
        finally
        {
            TextMeasure.Measure = null;
            Raylib.CloseWindow();
        }
    }

    public void Dispose()
    {
        _runtime.Render = null;
        InputSystem.Current.Device = null;
        Device.Current.Shell = null;
        _gpu.Dispose();
        _scene.Dispose();
        _shader.Dispose();
        _ui.Dispose();
        _fonts.Dispose();

        // Last, because a screenshot that cannot be written ends the run with an error.
        _capture?.Dispose();
    }

    /// <summary>Smooth edges cost a GPU nothing but make software GL (CI's Xvfb) three times slower, so they are asked
    /// for only when the machine has a render device and software GL is not forced.</summary>
    private static bool HasGraphicsCard() =>
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null or "" or "0"
        && Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any();

    private void Loop()
    {
        var start = Raylib.GetTime();
        var step = 1f / Math.Max(1, Time.TargetFrameRate);
        for (long frame = 0; !Raylib.WindowShouldClose() && !_runtime.QuitRequested && !HeadlessHost.ScriptFailed; frame++)
        {
            if (_line.IsOver(frame, Raylib.GetTime() - start)) break;
            var frameStart = Raylib.GetTime();
            var (cpuStart, processStart, allocatedStart) = (FrameStats.ThreadCpuMs(), FrameStats.ProcessCpuMs(), GC.GetAllocatedBytesForCurrentThread());
            Stats.BeginFrame();
            FollowSettings();
            _runtime.Step(step);
            if (_line.TopView) TopViewCamera.Follow();
            Stats.EndSplit();
            var (wallMs, cpuMs) = ((Raylib.GetTime() - frameStart) * 1e3, FrameStats.ThreadCpuMs() - cpuStart);
            WaitForNextFrame(frameStart);
            Stats.Add(wallMs, cpuMs, FrameStats.ProcessCpuMs() - processStart, _scene.Counter.Calls, _scene.Counter.MostPerCamera,
                _scene.Counter.Triangles, GC.GetAllocatedBytesForCurrentThread() - allocatedStart);

            // Long stalls (a dragged window, a debugger) must not turn into a burst of simulation.
            step = Math.Clamp(Raylib.GetFrameTime(), 1e-4f, 0.25f);
        }
    }

    /// <summary>Waits out the rest of the frame while reading the devices every millisecond or so, so that a tap
    /// shorter than a frame is not lost between two frames' reads.</summary>
    private void WaitForNextFrame(double frameStart)
    {
        _input.Sample();
        var due = frameStart + 1.0 / Math.Max(1, _frameRate);
        while (Raylib.GetTime() < due - 0.0005)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            _input.Sample();
        }
    }

    /// <summary>Draws the last frame once more, unchanged (no step runs), and keeps it for the screenshot. Reading the
    /// screen back costs a software renderer a whole frame's time, so it is done for the saved frame only and not on
    /// every frame in case it turns out to be the last.</summary>
    private void CaptureLastFrame()
    {
        if (_capture is null) return;
        _capturing = true;
        DrawFrame();
    }

    /// <summary>Brings the window in line with what the game asked for, and tells the game the window's size.</summary>
    private void FollowSettings()
    {
        var rate = Time.VerticalSync ? Math.Max(30, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())) : Time.TargetFrameRate;
        if (rate != _frameRate)
        {
            // The window paces itself (see WaitForNextFrame), so the library is told not to wait.
            _frameRate = rate;
            Raylib.SetTargetFPS(0);
        }

        // Read through the game's input (last frame's), so a script can press it too.
        if (Input.GetKeyDown(Key.F11)) Raylib.ToggleBorderlessWindowed();

        if (Screen.Orientation != _orientation)
        {
            _orientation = Screen.Orientation;
            if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.SetWindowSize(Screen.Width, Screen.Height);
            FitOnMonitor();
        }

        Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>A portrait window taller than the monitor shrinks to fit it, keeping 9:16.</summary>
    private static void FitOnMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (maxWidth, maxHeight) = (Raylib.GetMonitorWidth(monitor) - 40, Raylib.GetMonitorHeight(monitor) - 80);
        if (maxWidth <= 0 || maxHeight <= 0) return;
        var (width, height) = (Screen.Width, Screen.Height);
        var scale = MathF.Min(1, MathF.Min((float)maxWidth / width, (float)maxHeight / height));
        if (scale < 1) Raylib.SetWindowSize((int)(width * scale), (int)(height * scale));
    }

    private void DrawFrame()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Stats.Mark(FramePhase.Simulation);
        Raylib.BeginDrawing();
        try
        {
            _scene.Draw(width, height);
            _ui.Draw(height);

            // Handed over here rather than inside the swap, so that the frame report counts the driver's work on the
            // interface's triangles to the interface.
            Rlgl.DrawRenderBatchActive();
        }
        catch (Exception error)
        {
            // A broken frame is reported, not repeated a thousand times.
            if (_drawFailures++ < 3) Log.Exception(error, "drawing the frame");
        }

        Stats.Mark(FramePhase.Interface);
        if (_capturing) _capture?.Take();
        Raylib.EndDrawing();
        _gpu.EndFrame();
        Stats.Mark(FramePhase.Present);
    }
}
