using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Menu;

// The showroom as the menu start leaves it: stored colours back on the cars, car i on show and the rest covered.
public sealed partial class MenuManager
{
    /// <summary>The palette entry that switches a neon underglow off.</summary>
    public const int NeonOff = 8;

    // The order looks go back in: paint before the decal printed on it.
    private static readonly Cosmetic[] StoredLooks =
        [Cosmetic.BodyColour, Cosmetic.Decals, Cosmetic.Rims, Cosmetic.Mirror, Cosmetic.Neon, Cosmetic.Plate];

    // What each car was last given goes back on it: its looks and rim colour, and the camber and suspension stored
    // with its values. A car never customised keeps its factory look; a stored item the car cannot wear is skipped
    // with a log line.
    private void RestoreLooks()
    {
        for (var car = 0; car < Player.Count; car++)
        {
            Guard.Run(RestoreLooksOf, car);
            if (ControllerOf(car) is { } wheels) Guard.Run(CarCustomisation.Load, wheels);
        }
    }

    private void RestoreLooksOf(int car)
    {
        var rimColour = MenuKeys.RimColor(car);
        if (Prefs.HasKey(rimColour) && car < rend.Count)
        {
            var choice = Prefs.GetInt(rimColour);
            if (choice >= 0 && choice < Colors.Count) rend[car].Color = Colors[choice];
            else Skipped(rimColour, choice, car);
        }

        foreach (var kind in StoredLooks)
        {
            if (CosmeticRules.CarChoiceKey(kind, car) is not { } key || !Prefs.HasKey(key)) continue;
            var item = Prefs.GetInt(key);
            if (HasItem(kind, item) && CarHas(kind, car)) Wear(kind, item, car);
            else Skipped(key, item, car);
        }
    }

    private static void Skipped(string key, int item, int car) =>
        Log.Warning($"\"{key}\" is {item}, which car {car} has no such look for; the car keeps its look.");

    private bool CarHas(Cosmetic kind, int car) => car < kind switch
    {
        Cosmetic.BodyColour => PlayerBody.Count,
        Cosmetic.Decals => Math.Min(PlayerBody.Count, playerCover.Count),
        Cosmetic.Rims => rend.Count,
        Cosmetic.Mirror => playerMirror.Count,
        Cosmetic.Neon => neonLights.Count,
        _ => noPlates.Count,
    };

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
