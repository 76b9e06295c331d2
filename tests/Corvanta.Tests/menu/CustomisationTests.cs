/*
 * Drives the garage's customisation panel with button presses and direct menu calls, then reads
 * the results from the preferences, the coin purse, the car's materials and its wheels. A typical
 * test opens the panel with a set balance through OpenPanel, picks an item with Choose, and
 * compares the car's look before and after buying or leaving. Kinds feeds the buying and the
 * leaving test with the same table, so a kind added there is checked for both. Later tests cover
 * the hand-over to the level scene and the typed number plate.
 */
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Menu;
using Corvanta.Platform.Input;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Menu;

public sealed class CustomisationTests : MenuTest
{
    private const int Slot = 0;

    // Opens the garage on car 0 and its customisation panel with the real buttons.
    private void OpenPanel(int coins, params (string Key, int Value)[] stored)
    {
        OpenMenu([(Keys.TotalCoins, coins), .. stored]);
        Menu.Play();
        Step();
        PressButton("Customise");
    }

    /// <summary>
    /// Item buttons are named by number alone, so the tab has to be pressed first: it decides which
    /// kind the number picks.
    /// </summary>
    private void Choose(string tab, int item)
    {
        PressButton(tab);
        PressButton($"Item{item}");
    }

    /// <summary>
    /// Looked up on each use, so it follows the menu that is open at that moment.
    /// </summary>
    private static CarController Wheels => Menu.playerControllers[Slot]!;

    /// <summary>
    /// A row holds the tab, the start of the ownership key, the price and the key of the stored
    /// choice. Item 5 of the first row is owned under Player_0_5 and chosen under Color0. Camber
    /// and suspension have null there, since their kept values are saved as wheel settings instead.
    /// </summary>
    public static TheoryData<string, string, int, string?> Kinds => new()
    {
        { "PAINTTab", "Player_", 50, "Color0" },
        { "RIMSTab", "Rim_", 50, "Rim" },
        { "DECALSTab", "PlayerSkin_", 150, "Decals" },
        { "CAMBERTab", "PlayerCamber_", 50, null },
        { "SUSPENSIONTab", "PlayerSuspension_", 50, null },
        { "MIRRORSTab", "PlayerMirror_", 50, "MirrorColor0" },
        { "NEONTab", "PlayerNeon_", 50, "NeonLightsColor0" },
        { "PLATETab", "PlayerNoPlate_", 50, "NoPlate" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Buying_an_item_charges_once_writes_its_keys_and_keeps_it(string tab, string prefix, int price, string? choiceKey)
    {
        OpenPanel(200);
        Choose(tab, 5);
        var price1 = Menu.cpPrice;
        Assert.Equal(price, price1);
        Assert.True(Shown(GameObject.Find("Buy")));
        Assert.False(Shown(Menu.CustomizationNextBtn));

        PressButton("Buy");
        // A second purchase must not follow from any of the buy methods once the item is owned.
        // For the 50-coin kinds 150 coins remain, enough to pay again, so a repeated charge would
        // show in the balance below.
        Menu.CarColorBuy(); Menu.RimBuy(); Menu.BodySkinBuy(); Menu.CambersBuy(); Menu.SuspensionBuy();
        Menu.MirrorBuy(); Menu.NeonLightBuy(); Menu.NoPlateBuy();

        Assert.Equal(200 - price, CoinPurse.Balance);
        Assert.Equal(1, Stored($"{prefix}{Slot}_5"));
        Assert.Equal(1, Stored(CosmeticRules.Set));
        if (choiceKey is not null) Assert.Equal(5, Stored(choiceKey));
        Assert.All(Menu.coinAmount, label => Assert.Equal((200 - price).ToString(), Text(label)));
        Assert.True(Shown(Menu.CustomizationNextBtn));

        // Taken after the purchase and before leaving, so a panel that puts the old look back on
        // the way out would fail the comparison.
        var look = Snapshot();
        PressButton("CustomisationDone");
        Assert.Equal(look, Snapshot());
        Assert.Equal(200 - price, CoinPurse.Balance);
    }

    // Everything a customisation can change on car 0.
    private static string Snapshot()
    {
        // The look is flattened to text so that one comparison covers it all; a missing texture
        // adds an empty name. The front left and rear left wheels stand for their axles. The rim's
        // colour is not in the text, so a test about rim colour has to read it separately.
        var (body, rim, mirror, neon, plate) = (Menu.PlayerBody[Slot], Menu.rend[Slot], Menu.playerMirror[Slot], Menu.neonLights[Slot], Menu.noPlates[Slot]);
        return $"{body.Color} {body.MainTexture?.Name} {rim.MainTexture?.Name} {mirror.Color} {neon.Color} {plate.MainTexture?.Name} " +
               $"{Wheels.FrontLeft!.Camber} {Wheels.RearLeft!.Camber} {Wheels.FrontLeft.SuspensionDistance} {Wheels.RearLeft.SuspensionDistance}";
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Without_enough_coins_nothing_is_bought_and_leaving_puts_the_old_look_back(string tab, string prefix, int price, string? choiceKey)
    {
        // Ten coins short of the price: 40 for most kinds, 140 for decals.
        OpenPanel(price - 10);
        Assert.False(Shown(Menu.driveItBtn));
        var before = Snapshot();
        Choose(tab, 5);
        // Proves that the preview did change the car; without this, the later check that the old
        // look is back could pass on a car that was never altered.
        Assert.NotEqual(before, Snapshot());

        PressButton("Buy");

        Assert.Equal(price - 10, CoinPurse.Balance);
        // The key must be absent, not merely zero, and the same holds for the choice key below.
        Assert.False(Prefs.HasKey($"{prefix}{Slot}_5"));
        if (choiceKey is not null) Assert.False(Prefs.HasKey(choiceKey));
        PressButton("CustomisationBack");
        Assert.Equal(before, Snapshot());
        Assert.True(Shown(Menu.driveItBtn));
        Assert.False(Shown(Menu.customizationPanel));
    }

    [Fact]
    public void Free_and_owned_items_are_kept_without_a_charge_and_their_choice_is_stored()
    {
        // Mirror item 7 is owned and item 5 is the stored choice, with no coins at all. Item 1 is
        // then kept because it is free and item 7 because it is owned, so both replace the stored
        // choice without a purchase.
        OpenPanel(0, ("PlayerMirror_0_7", 1), (MenuKeys.MirrorColor(0), 5));
        Choose("MIRRORSTab", 1);
        Assert.Equal(1, Stored(MenuKeys.MirrorColor(0)));
        // A free item stores the choice but gets no ownership key.
        Assert.False(Prefs.HasKey("PlayerMirror_0_1"));
        Assert.True(Shown(Menu.CustomizationNextBtn));

        PressButton("Item7");
        Assert.Equal(7, Stored(MenuKeys.MirrorColor(0)));
        Assert.Equal(1, Stored("PlayerMirror_0_7"));
        // Buying an item that is already owned must leave the empty purse at zero.
        Menu.MirrorBuy();
        Assert.Equal(0, CoinPurse.Balance);

        PressButton("CustomisationDone");
        Assert.Equal(Menu.Colors[7], Menu.playerMirror[Slot].Color);
    }

    [Fact]
    public void Leaving_an_unbought_item_puts_back_that_kind_only_and_never_another_kinds_item()
    {
        // Only paint 4 is owned. The decal chosen below has the same number, so ownership of the
        // paint must not be taken for ownership of the decal, and the unowned rim and decal must
        // go while the paint stays.
        OpenPanel(0, ("Player_0_4", 1));
        var factoryRim = Menu.rend[Slot].MainTexture;
        Choose("PAINTTab", 4);
        Choose("RIMSTab", 7);
        Choose("DECALSTab", 4);
        PressButton("CustomisationBack");

        Assert.Equal(Menu.Colors[4], Menu.PlayerBody[Slot].Color);
        Assert.Null(Menu.PlayerBody[Slot].MainTexture);
        Assert.Same(factoryRim, Menu.rend[Slot].MainTexture);
        // The decal has to be gone from the cover that hides the car in the showroom as well as
        // from the body.
        Assert.Null(Menu.playerCover[Slot].Require<MeshRenderer>().Material.MainTexture);
    }

    [Fact]
    public void A_preview_on_the_next_car_puts_back_that_cars_own_look()
    {
        // Car 1 is owned because the garage shows its customise button only for an owned car.
        OpenPanel(0, (Keys.CarOwned(1), 1));
        Choose("PAINTTab", 5);
        PressButton("CustomisationBack");
        // Read after the first preview was left, so it is the colour that car 0 should still have
        // at the end.
        var first = Menu.PlayerBody[0].Color;
        Menu.NextPlayer();
        Rig.SelectNext_Click();
        Menu.ScreenTouchEnd();
        Step();
        // Car 1's look is recorded before its own preview, since the panel must go back to this
        // colour and not to the one remembered for car 0.
        var second = Menu.PlayerBody[1].Color;
        PressButton("Customise");
        Choose("PAINTTab", 6);
        PressButton("CustomisationBack");

        Assert.Equal(second, Menu.PlayerBody[1].Color);
        Assert.Equal(first, Menu.PlayerBody[0].Color);
        // Guards against the preview colour of car 0 having stuck, in which case the check above
        // would compare two equally wrong colours.
        Assert.NotEqual(Menu.Colors[5], first);
    }

    [Fact]
    public void The_neon_stays_under_the_car_whatever_tab_was_visited_and_item_0_switches_it_off()
    {
        // Neon 1 is the stored choice and no coins are held, so the colour seen while visiting the
        // tabs can only come from the stored look.
        OpenPanel(0, (MenuKeys.NeonLightsColor(Slot), 1));
        var owned = Menu.neonLights[Slot].Color;
        Assert.NotEqual(Menu.Colors[MenuManager.NeonOff], owned);
        foreach (var tab in new[] { "RIMSTab", "PAINTTab", "NEONTab", "PLATETab" })
        {
            PressButton(tab);
            // The tab's name is the failure message, which tells at which step of the loop the
            // light went out.
            Assert.True(Shown(Menu.projectors[Slot]), tab);
            Assert.Equal(owned, Menu.neonLights[Slot].Color);
        }

        PressButton("NEONTab");
        // The arrows to the other cars are hidden while the panel is open and must return after it
        // closes.
        Assert.False(Shown(Menu.NextBtn));
        // Item 0 costs nothing, so it survives leaving by the back button. The projector stays
        // active and only its colour changes to the off colour.
        PressButton("Item0");
        Assert.Equal(Menu.Colors[MenuManager.NeonOff], Menu.neonLights[Slot].Color);
        PressButton("CustomisationBack");
        Assert.True(Shown(Menu.projectors[Slot]));
        Assert.Equal(Menu.Colors[MenuManager.NeonOff], Menu.neonLights[Slot].Color);
        Assert.True(Shown(Menu.NextBtn));
        Assert.True(Shown(Menu.PreBtn));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(99)]
    public void An_item_number_with_no_item_changes_nothing_and_cannot_be_bought(int v)
    {
        // 500 coins would cover any kind in the table, so a shortage of coins cannot be what stops
        // a purchase here.
        OpenPanel(500);
        var before = Snapshot();
        Menu.ChangeColors(v); Menu.ChangeRims(v); Menu.ChangeDecals(v); Menu.ChangeWheelCambers(v);
        Menu.ChangeCarSuspension(v); Menu.ChangeMirrorColors(v); Menu.ChangeNeonLightsColors(v); Menu.ChangeNoPlate(v);
        Menu.ChangeRimColors(v);
        // These calls come after the bad numbers on purpose: a rejected number must not leave
        // behind a selection that a buy method could then charge for.
        Menu.CarColorBuy(); Menu.RimBuy(); Menu.CambersBuy(); Menu.SuspensionBuy();

        Assert.Equal(before, Snapshot());
        Assert.Equal(500, CoinPurse.Balance);
        // Rim colour is checked through its key because Snapshot does not include it.
        Assert.Equal(0, Stored(MenuKeys.RimColor(0)));
        Assert.All(MenuKeys.CustomisationFlags, flag => Assert.Equal(0, Stored(flag)));
    }

    [Fact]
    public void Rim_colour_is_free_and_stored_at_once()
    {
        // With an empty purse and no press on Buy, the colour has to be stored by the choice
        // itself.
        OpenPanel(0);
        Choose("RIMCOLOURTab", 6);
        Assert.Equal(6, Stored(MenuKeys.RimColor(0)));
        Assert.Equal(Menu.Colors[6], Menu.rend[Slot].Color);
        // The rim flag stays clear: a rim colour does not count as a chosen rim.
        Assert.Equal(0, Stored("PlayerRims"));
    }

    [Fact]
    public void Camber_and_suspension_presets_set_their_axles_and_kept_ones_are_saved_under_the_level_cars_name()
    {
        OpenPanel(0, ("PlayerSuspension_0_7", 1));
        // The front is set by hand to a value that can be recognised. After camber item 1 it still
        // reads 3 while the rear reads 8, which shows the two axles apart.
        Wheels.SetCamber(Axle.Front, 3);
        Choose("CAMBERTab", 1);
        // One left and one right wheel are read, so both sides are covered across the two axles.
        Assert.Equal((3f, 8f), (Wheels.FrontLeft!.Camber, Wheels.RearRight!.Camber));
        Assert.Equal(1, Menu.no);
        Assert.Equal(8f, Prefs.GetFloat("Player0_RearCamber"));

        Choose("SUSPENSIONTab", 0);
        Assert.Equal(0.2f, Menu.suspensionValue);
        PressButton("Item7");
        // Item 7 is owned, so choosing it both sets 0.75 on the two axles and saves it without a
        // purchase.
        Assert.Equal((0.75f, 0.75f), (Wheels.FrontRight!.SuspensionDistance, Wheels.RearLeft!.SuspensionDistance));
        Assert.Equal(0.75f, Prefs.GetFloat("Player0_FrontSuspensionsDistance"));
        // The body's camber is read one frame after the wheels were set.
        Step();
        // The body holds the wheel camber with its sign turned: 3 and 8 on the wheels become -3
        // and -8.
        Assert.Equal((-3f, -8f), Menu.Player[Slot].Require<CarBody>().Camber);

        // A stored value comes back onto the car on show.
        Wheels.SetCamber(Axle.Rear, 0);
        // The rear camber was just zeroed on the wheels only, so the 8 read next can come only
        // from the stored value.
        Menu.LoadPlayerStats();
        Assert.Equal(8f, Wheels.RearLeft.Camber);
    }

    [Fact]
    public void A_look_chosen_in_the_garage_is_on_the_car_in_the_level()
    {
        // A decal at 150 and a camber at 50 leave 800 of the 1000 coins. Plate 3 is only tried on
        // and plate 2 is kept for nothing, so neither shows in the balance.
        OpenPanel(1000);
        Choose("DECALSTab", 4);
        PressButton("Buy");
        Choose("CAMBERTab", 6);
        PressButton("Buy");
        Choose("PLATETab", 3);
        PressButton("Item2");
        PressButton("CustomisationDone");

        Menu.SelectLevels(1);
        // The level is ready once the game manager exists, for which up to 3 seconds are allowed;
        // the two frames after it let the car take on its look.
        RunUntil(() => GameManager.Instance is not null, 3);
        Step(2);

        var car = GameManager.Instance!.Player[Slot];
        var body = car.Require<CarBody>();
        // Decal item 4 is texture 3, one lower than its button number, whereas plate item 2 is
        // texture 2.
        Assert.Same(CarTextures.Decal(3), body.Body.SharedMaterial!.MainTexture);
        Assert.All(body.Plates, plate => Assert.Same(CarTextures.Plate(2), plate.SharedMaterial!.MainTexture));
        var wheels = car.Require<CarController>();
        Assert.Equal((-20f, 20f), (wheels.FrontLeft!.Camber, wheels.RearLeft!.Camber));
        // The level car follows the same sign rule as the garage car: wheels at -20 and 20 give a
        // body at 20 and -20.
        Assert.Equal((20f, -20f), body.Camber);
        Assert.Equal(800, CoinPurse.Balance);
    }

    /// <summary>
    /// A space is kept, while line breaks and tabs are dropped. The third text first becomes
    /// ABC-0123456789XYZ and is then cut to 12 characters, giving ABC-01234567. An empty text
    /// stores nothing, so "unset" is the fallback read back from the preferences, and the plates
    /// show the default text.
    /// </summary>
    [Theory]
    [InlineData(1, "GT 86", "GT 86")]
    [InlineData(1, "", "unset")]
    [InlineData(1, "A\nB\tC-0123456789XYZ", "ABC-01234567")]
    [InlineData(0, "TUTOR", "TUTOR")]
    public void The_typed_plate_is_stored_cleaned_and_put_on_every_plate(int firstTime, string typed, string stored)
    {
        OpenPanel(0, (MenuKeys.FirstTime, firstTime));
        PressButton("PLATETab");
        // Writing the label directly goes around the field's own typing limit, so NoPlateString
        // has to do the cleaning itself.
        Widgets.SetText(Menu.NoPlateBtn, typed);
        Menu.NoPlateString();

        Assert.Equal(stored, Prefs.GetString(MenuKeys.NumberPlateText, "unset"));
        var plate = stored == "unset" ? MenuManager.DefaultPlateText : stored;
        Assert.All(Menu.noPlatesTxt, mesh => Assert.Equal(plate, Text(mesh)));
    }

    // The field shows the plate as a grey hint and starts empty, so the letters typed are the whole new plate, and the
    // count beside it shows when the limit is reached.
    [Fact]
    public void Typing_a_plate_replaces_the_old_one_and_the_field_shows_its_limit()
    {
        OpenPanel(0, (MenuKeys.FirstTime, 1));
        PressButton("PLATETab");
        // The menu holds the field's text label, so the field is reached through the label's
        // parent.
        var field = Menu.NoPlateBtn!.Transform.Parent!.GameObject.Require<InputField>();
        Assert.Equal("", field.Text);
        Assert.Equal(MenuManager.DefaultPlateText, ((Text)field.Placeholder!).Content);
        Assert.True(field.Placeholder.Enabled);

        PressButton("PlateText");
        Input.Script.Type("AUDB");
        Step();
        Assert.Equal("AUDB", field.Text);
        Assert.Equal("4/12", Text(GameObject.Find("PlateCount")));
        // Eleven more characters would make 15; the field takes the first eight and stops at 12.
        Input.Script.Type("-0123456789");
        Step();
        Assert.Equal("AUDB-0123456", field.Text);
        Assert.Equal("12/12", Text(GameObject.Find("PlateCount")));
        TapKey(Key.Enter);

        Assert.Equal("AUDB-0123456", Prefs.GetString(MenuKeys.NumberPlateText));
        Assert.All(Menu.noPlatesTxt, mesh => Assert.Equal("AUDB-0123456", Text(mesh)));
        // After Enter the field is empty again and the new plate has moved to the hint, ready for
        // the next typing.
        Assert.Equal("", field.Text);
        Assert.Equal("AUDB-0123456", ((Text)field.Placeholder).Content);

        // Leaving the field without typing keeps the plate.
        PressButton("PlateText");
        // Enter on an untouched field hands over an empty text, which must not overwrite the
        // stored plate.
        TapKey(Key.Enter);
        Assert.Equal("AUDB-0123456", Prefs.GetString(MenuKeys.NumberPlateText));
    }
}
