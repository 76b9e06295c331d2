namespace Corvanta.Tests.Support;

public abstract partial class EngineTest
{
    /// <summary>Quits and starts the game again keeping its files in the folder (the preference store included).</summary>
    protected void RelaunchWithDataDirectory(string folder)
    {
        Runtime = new Runtime(Runtime.Options with { DataDirectory = folder });
        Corvanta.Platform.Devices.Device.Current.MemoryMegabytes = 8192;
    }
}
