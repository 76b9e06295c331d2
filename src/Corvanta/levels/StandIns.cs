namespace Corvanta.Levels;

// Stand-ins for the audio and vehicle parts that the level controller drives, until those land.
internal sealed class StandInAudio : Component
{
    public float Volume { get; set; } = 1;
}

internal sealed class StandInEngine : Component
{
    public float TopSpeed, TorqueRpm, Torque, IdleRpm, MaxRpm;
}
