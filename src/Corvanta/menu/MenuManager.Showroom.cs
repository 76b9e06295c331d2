using Corvanta.Platform.Rendering;

namespace Corvanta.Menu;

// The showroom as the menu start leaves it: stored colours back on the cars, car i on show and the rest covered.
public sealed partial class MenuManager
{
    /// <summary>The palette entry that switches a neon underglow off.</summary>
    public const int NeonOff = 8;

    // Stored colour choices go back on every car; a choice the palette does not have is skipped with a log line.
    private void RestoreColours()
    {
        for (var car = 0; car < Player.Count; car++)
        {
            Restore(rend, car, MenuKeys.RimColor(car));
            Restore(playerMirror, car, MenuKeys.MirrorColor(car));
            Restore(neonLights, car, MenuKeys.NeonLightsColor(car));
        }

        if (no == 0 && i < neonLights.Count && NeonOff < Colors.Count) neonLights[i].Color = Colors[NeonOff];
    }

    private void Restore(List<Material> materials, int car, string key)
    {
        var choice = Prefs.GetInt(key);
        if (car >= materials.Count) return;
        if (choice >= 0 && choice < Colors.Count) materials[car].Color = Colors[choice];
        else Log.Warning($"\"{key}\" is {choice}, which is not a colour of the palette; car {car} keeps its colour.");
    }

    /// <summary>Covers take the paint of their car; a car with a decal keeps its cover's own colour.</summary>
    private void MatchCovers()
    {
        for (var car = 0; car < PlayerBody.Count; car++)
        {
            var body = PlayerBody[car];
            if (body.MainTexture is null) playerCover[car].Require<MeshRenderer>().Material.Color = body.Color;
        }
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
        if (sound is null) return;
        sound.Clip = buttonClickSound;
        sound.Play();
    }
}
