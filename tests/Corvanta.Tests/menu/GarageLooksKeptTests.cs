/*
 * Compares the car's visible look and the stored preferences across a relaunch, a level and an
 * abandoned preview. Look turns what is seen on car 0 into text, and Stored reads the preferences,
 * so a test can tell a change on the car from a change in storage. The remaining tests start the
 * menu with no customisation or with unusable stored numbers and measure the cars against the
 * factory paint that CarPaint creates for their style.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Menu;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Menu;

/// <summary>What the player bought for a car is what the car wears after a restart or a level, and trying an item on
/// and leaving it writes nothing.</summary>
public sealed class GarageLooksKeptTests : MenuTest
{
    private const int Slot = 0;

    /// <summary>
    /// Each of the eight tabs appears twice, with true for a relaunch and false for a trip through
    /// a level, which makes 16 cases.
    /// </summary>
    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var tab in new[] { "PAINTTab", "RIMSTab", "DECALSTab", "CAMBERTab", "SUSPENSIONTab", "MIRRORSTab", "NEONTab", "PLATETab" })
        {
            data.Add(tab, true);
            data.Add(tab, false);
        }

        return data;
    }

    /// <summary>
    /// The menu must already be open. The frame between Play and the press lets the garage come up
    /// before its button is used.
    /// </summary>
    private void OpenCustomisation()
    {
        Menu.Play();
        Step();
        PressButton("Customise");
    }

    private void Choose(string tab, int item)
    {
        PressButton(tab);
        PressButton($"Item{item}");
    }

    // Everything a customisation can change on car 0, as seen.
    private static string Look()
    {
        // Unlike ownership or choice keys, these values are read from the materials and wheels, so
        // a stored item that was never applied to the car is noticed. The rim's colour is
        // included.
        var (body, rim, mirror, neon, plate) = (Menu.PlayerBody[Slot], Menu.rend[Slot], Menu.playerMirror[Slot], Menu.neonLights[Slot], Menu.noPlates[Slot]);
        var wheels = Menu.playerControllers[Slot]!;
        return $"{body.Color} {body.MainTexture?.Name} {rim.MainTexture?.Name} {rim.Color} {mirror.Color} {neon.Color} {plate.MainTexture?.Name} " +
               $"{wheels.FrontLeft!.Camber} {wheels.RearLeft!.Camber} {wheels.FrontLeft.SuspensionDistance} {wheels.RearLeft.SuspensionDistance}";
    }

    private SortedDictionary<string, object> Stored() => Runtime.Options.Preferences.Snapshot();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_bought_look_comes_back_after_a_restart_or_a_level_and_an_unowned_preview_writes_nothing(string tab, bool restart)
    {
        // 1000 coins cover any single item, so the purchase cannot fail for lack of money.
        OpenMenu((Keys.TotalCoins, 1000));
        OpenCustomisation();
        Choose(tab, 5);
        PressButton("Buy");
        PressButton("CustomisationDone");
        var bought = Look();

        if (restart)
        {
            Relaunch();
        }
        else
        {
            Menu.SelectLevels(1);
            RunUntil(() => GameManager.Instance is not null, 3);
        }

        // Opened without any values this time, so the look can come only from what the purchase
        // stored.
        OpenMenu();
        Assert.Equal(bought, Look());

        OpenCustomisation();
        // Taken with the panel already open, so whatever opening it writes is on both sides of the
        // comparison.
        var stored = Stored();
        Choose(tab, 4);
        // The preview must be visible, or the two checks after leaving would prove nothing.
        Assert.NotEqual(bought, Look());
        PressButton("CustomisationBack");

        Assert.Equal(bought, Look());
        var after = Stored();
        // The customisation flags may change while an item is tried on, so they are taken out of
        // both sets; the rest must match key for key and value for value.
        foreach (var flag in MenuKeys.CustomisationFlags.Append(CosmeticRules.Set)) after.Remove(flag);
        foreach (var flag in MenuKeys.CustomisationFlags.Append(CosmeticRules.Set)) stored.Remove(flag);
        Assert.Equal(stored, after);
    }

    [Fact]
    public void A_car_never_customised_shows_its_factory_colours_and_its_neon_lights_at_every_start()
    {
        // Car 2 is owned and selected, yet the loop looks at all the garage's cars, so the
        // selected one gets no special treatment.
        OpenMenu((Keys.CarOwned(2), 1), (Keys.Player, 2));
        for (var car = 0; car < GarageSlot.Count; car++)
        {
            var factory = CarPaint.Create(CarLooks.StyleOf(car));
            Assert.Equal(
                (factory.Body.Color, factory.Rim.Color, factory.Mirror.Color, factory.Neon.Color),
                (Menu.PlayerBody[car].Color, Menu.rend[car].Color, Menu.playerMirror[car].Color, Menu.neonLights[car].Color));
        }
    }

    [Fact]
    public void A_stored_look_the_car_cannot_wear_is_skipped_and_the_start_goes_on()
    {
        var factory = CarPaint.Create(CarLooks.StyleOf(1));
        // Body colour 40 and rim colour 99 name nothing car 1 can wear. The valid neon 3 among
        // them must still be applied, which shows that a bad entry is skipped without ending the
        // loading.
        OpenMenu(("Color1", 40), ("Rim1", -2), (MenuKeys.NeonLightsColor(1), 3), (MenuKeys.RimColor(1), 99));
        Assert.Equal(factory.Body.Color, Menu.PlayerBody[1].Color);
        Assert.Equal(factory.Rim.Color, Menu.rend[1].Color);
        Assert.Equal(Menu.Colors[3], Menu.neonLights[1].Color);
        // The skipped entry is reported with its key and value.
        Assert.Contains(LogLines, line => line.Contains("\"Color1\" is 40"));
        Assert.Equal(MenuManager.DefaultPlateText, Widgets.GetText(Menu.noPlatesTxt[0]));
    }
}
