using Corvanta.Platform.Input;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Levels;

/// <summary>The keyboard's shortcuts to the level's own buttons: Esc pauses and resumes (closing the settings first),
/// C changes the camera view, 1 to 3 pick the speed mode. The driving keys belong to the on-screen controls.</summary>
public sealed class LevelKeys : Behaviour
{
    /// <summary>The level controller whose buttons the keys press.</summary>
    public GameManager? Manager { get; set; }

    protected override void Update()
    {
        if (Manager.OrNull() is not { } manager) return;
        if (Input.GetKeyDown(Key.Escape)) Escape(manager);

        // Time stopped means a pause: only Esc works then.
        if (Time.TimeScale == 0 || manager.IsPaused) return;
        // The camera and speed buttons belong to the parking levels' panel; a drag race has neither.
        if (!manager.parkingEssentials.IsAlive() || !manager.parkingEssentials.ActiveInHierarchy) return;
        if (Input.GetKeyDown(Key.C)) ChaseCamera.Current.OrNull()?.ChangeView();
        foreach (var (key, mode) in (ReadOnlySpan<(Key, int)>)[(Key.Digit1, 1), (Key.Digit2, 2), (Key.Digit3, 3)])
        {
            if (Input.GetKeyDown(key)) manager.SpeedCheck(mode);
        }
    }

    private static void Escape(GameManager manager)
    {
        if (manager.settingPanel.IsAlive() && manager.settingPanel.ActiveSelf) manager.SettingClose();
        else if (manager.IsPaused) manager.GameResume();
        else if (!manager.IsDecided) manager.GamePause();
    }
}
