/*
 * Gives menu tests a running menu scene, started from chosen stored keys, and short readers for
 * what it then stores and shows.
 */
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Menu;

/// <summary>Runs the real menu scene headless.</summary>
public abstract class MenuTest : EngineTest
{
    protected static MenuManager Menu => MenuManager.Instance ?? throw new InvalidOperationException("The menu has not started.");

    protected static VehicleManager Rig => Menu.vehicleManager!;

    /// <summary>Writes keys, loads the menu and runs its first frames.</summary>
    protected void OpenMenu(params (string Key, int Value)[] stored)
    {
        // The keys go in before the load because the menu reads them as it starts.
        foreach (var (key, value) in stored) Prefs.SetInt(key, value);
        LoadScene(SceneNames.Menu);
        Step();
    }

    protected static int Stored(string key) => Prefs.GetInt(key);

    protected static string Text(GameObject? label) => Widgets.GetText(label);

    protected static float Fill(GameObject? bar) => Widgets.GetFill(bar);

    protected static Vector2 Anchored(GameObject? rect) => rect!.Require<RectTransform>().AnchoredPosition;

    /// <summary>
    /// A null target counts as not shown, and so does an active object under an inactive parent,
    /// which ActiveSelf would report as active.
    /// </summary>
    protected static bool Shown(GameObject? target) => target is { ActiveInHierarchy: true };
}
