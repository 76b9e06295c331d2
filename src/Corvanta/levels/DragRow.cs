namespace Corvanta.Levels;

/// <summary>One level of a drag stage: the opponent's body and the engine values of its car.</summary>
public sealed record DragRow(int Body, float TopSpeed, float TorqueRpm, float Torque, float IdleRpm, float MaxRpm);
