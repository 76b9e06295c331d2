/*
 * Keeps each tag's spelling in one place as a compile-time constant, so a changed value reaches
 * other assemblies only when they are rebuilt.
 */
namespace Corvanta.Common;

/// <summary>The tags by which cars and the puzzle recognise what they touch.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string EnemyAI = "EnemyAI";
    public const string Barrier = "Barrier";
    public const string NonBarrier = "NonBarrier";
    public const string BarrierHandle = "BarrierHandle";
    public const string Car = "car";
    public const string Vehicle = "Vehicle";
    public const string Park = "Park";
    public const string ParkFront = "ParkFront";
    public const string RespawnPoint = "RespawnPoint";
    public const string Ramp = "ramp";
    /// <summary>
    /// The text differs from the constant's name, so an object tagged "DragFinish" would not match.
    /// </summary>
    public const string DragFinish = "end_cam_cube";
    public const string Hydraulic = "Hydraulic";
}
