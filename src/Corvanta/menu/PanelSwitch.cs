namespace Corvanta.Menu;

/// <summary>Shows one of a group of panels and hides the others: the level grid of the chosen mode or stage.</summary>
public sealed class PanelSwitch : Behaviour
{
    public List<GameObject> panels = [];

    public void Show(int index)
    {
        for (var n = 0; n < panels.Count; n++) panels[n].SetActive(n == index);
    }

    /// <summary>The panel shown, or -1.</summary>
    public int Shown => panels.FindIndex(panel => panel.ActiveSelf);
}
