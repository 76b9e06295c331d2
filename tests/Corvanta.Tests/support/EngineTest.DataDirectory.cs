namespace Corvanta.Tests.Support;

public abstract partial class EngineTest
{
    /// <summary>Quits and starts the game again keeping its files in the folder (the preference store included).</summary>
    protected void RelaunchWithDataDirectory(string folder)
    {
        Runtime = new Runtime(Runtime.Options with { DataDirectory = folder });
        Corvanta.Platform.Devices.Device.Current.MemoryMegabytes = 8192;
    }

    /// <summary>Quits and starts the game again on another preference store, given the values stored so far.</summary>
    protected void RelaunchWithStore(Corvanta.Platform.Preferences.PreferenceStore store)
    {
        foreach (var (key, value) in Runtime.Options.Preferences.Snapshot()) store.Set(key, value);
        Runtime = new Runtime(Runtime.Options with { Preferences = store });
        Corvanta.Platform.Devices.Device.Current.MemoryMegabytes = 8192;
    }
}
