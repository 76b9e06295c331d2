namespace Corvanta.Puzzle;

/// <summary>The hints that some levels show with them. The guided first level builds on this.</summary>
public sealed class TutorialController : Behaviour
{
    public static TutorialController? instance;

    public GameObject? inGameTut, bossLevelTut, policemanTut, chickTut, DiscoManTut, PoliceCar;

    /// <summary>True while a guided sequence holds the board input.</summary>
    public static bool Active { get; set; }

    /// <summary>Sets the level's guided sequence up; levels without one have nothing to set up.</summary>
    public static void Init(Level level) { }

    protected override void Awake() => instance = this;

    [RunReset]
    private static void Reset() => (instance, Active) = (null, false);
}
