using Corvanta.Common;
using Corvanta.Platform.Audio;
using Corvanta.Platform.Rendering;

namespace Corvanta.Menu;

/// <summary>The controller of the menu scene: start-up and progress, the way to a level, the garage's cars and coins.
/// Object references and lists are set by the scene builder and only read here.</summary>
public sealed partial class MenuManager : Behaviour
{
    /// <summary>The menu of this run; kept after the menu scene has gone.</summary>
    public static MenuManager? Instance;

    /// <summary>The menu's interstitial counter for the whole run: 0, 1 after the garage's first drive, 2 after the
    /// next parking-level, puzzle or menu-ad choice.</summary>
    public static int showadfirsttime;

    /// <summary>A copy of "Player" taken after each car choice.</summary>
    public static int playerNo;

    public VehicleManager? vehicleManager;

    // Panels.
    public GameObject? menuPanel, levelPanel, loadingPanel, ModeSelectionPanel, garragePanel, selectionPanel, upgradePanel,
        upgradeBackBtn, garrageBackBtn, settingPanel, exitPanel, netPanel, remainingLevelsPanel, dragModeRemainingLevelPanel,
        rewardNotAvailablePanel, noInternetPanel;

    /// <summary>The interface sounds, the click every button plays and the menu music.</summary>
    public AudioSource? sound;
    public AudioClip? buttonClickSound;
    public AudioSource? music;

    // Showroom: one entry per car.
    public List<GameObject> Player = [];
    public List<GameObject> playerCover = [];
    public List<Material> rend = [], playerMirror = [], neonLights = [], PlayerBody = [];
    public GameObject? NoPlateBtn;
    public List<GameObject> noPlatesTxt = [];

    /// <summary>The palette a stored colour choice names; entry 8 is the neon-off colour.</summary>
    public List<Color> Colors = [];

    /// <summary>The car on show, a copy of "Player".</summary>
    public int i;

    /// <summary>The customisation item last kept.</summary>
    public int no;

    /// <summary>The customisation item or upgrade stage on show.</summary>
    public int colorIndex;

    /// <summary>The coin price of the customisation item on show.</summary>
    public int cpPrice;

    /// <summary>The reward code of the rewarded ad asked for last.</summary>
    public int rewardValue;

    // Mode locks and hints.
    public GameObject? SteeringModeLock, MultiPlayerModeLock, dragModeLock, dragModeLockBtn, dragModeUnlockedBtn;
    public GameObject? f1, f2, f3, f4, menuTutStart;

    [RunReset]
    private static void ResetRun()
    {
        Instance = null;
        showadfirsttime = 0;
        playerNo = 0;
    }
}
