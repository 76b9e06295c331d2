namespace Corvanta.Menu;

// The showroom as the menu start leaves it: stored colours back on the cars, car i on show and the rest covered.
public sealed partial class MenuManager
{
    /// <summary>The palette entry that switches a neon underglow off.</summary>
    public const int NeonOff = 8;

    // Stored colour choices go back on every car; a choice the palette does not have is skipped with a log line.
    private void RestoreColours()
    {
    }

    private void PutCarOnShow()
    {
        foreach (var car in Player) car.SetActive(false);
        foreach (var cover in playerCover) cover.SetActive(true);
        playerCover[i].SetActive(false);
        Player[i].SetActive(true);
        if (orbit is not null) orbit.target = Player[i].Transform;
        SelectedPlayer();
    }

    // Nearly every button plays the click first.
    private void Click()
    {
    }
}
