/*
 * Covers browsing, buying and choosing cars in the garage, and the orbit that hides and restores
 * it. Next and Previous move the menu and the camera rig together, and the tests check that the
 * two still agree on the slot. Ownership, the balance and the car to drive are read back from the
 * preferences, while locks, covers and buttons are read from the scene. Covers come down a moment
 * after a change of car, so tests about them let time run before counting.
 */
using Corvanta.Common;
using Corvanta.Menu;

namespace Corvanta.Tests.Menu;

public sealed class GarageTests : MenuTest
{
    // Moves the showroom one car on, as the garage's next button does.
    private static void Next()
    {
        // The menu and the rig each move by their own call; leaving one out would show one car
        // while the camera flies to another.
        Menu.NextPlayer();
        Rig.SelectNext_Click();
    }

    private static void Previous()
    {
        Menu.PrePlayer();
        Rig.SelectBack_Click();
    }

    /// <summary>
    /// A balance equal to the price is enough, one coin less is not, and the third row leaves 900 -
    /// 500 = 400.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(499, 500, false, 499)]
    [InlineData(900, 500, true, 400)]
    public void A_car_is_bought_only_when_the_balance_covers_its_price(int balance, int price, bool bought, int left)
    {
        OpenMenu((Keys.TotalCoins, balance));
        // The price is overridden after the menu has opened, so the rows do not depend on the
        // car's real price.
        Rig.carPrice[1] = price;
        Menu.Play();
        Next();

        Menu.CarBuy();

        Assert.Equal(left, CoinPurse.Balance);
        Assert.Equal(bought ? 1 : 0, Stored(Keys.CarOwned(1)));
        // A refused purchase must leave no key at all, which the zero read above could not tell
        // from a stored zero.
        Assert.Equal(bought, Prefs.HasKey(Keys.CarOwned(1)));
        // The lock and price button give way to the drive, customise and upgrade buttons together,
        // so a refusal must leave all of them as they were.
        Assert.Equal(!bought, Menu.carLocks[1].ActiveSelf);
        Assert.Equal(!bought, Menu.carPriceBtn!.ActiveSelf);
        Assert.Equal(bought, Menu.driveItBtn!.ActiveSelf);
        Assert.Equal(bought, Menu.customizationBtn!.ActiveSelf);
        Assert.Equal(bought, Menu.upgradeBtn!.ActiveSelf);
        Assert.All(Menu.coinAmount, label => Assert.Equal(left.ToString(), Text(label)));
    }

    [Fact]
    public void Buying_an_owned_car_by_a_direct_call_charges_again()
    {
        OpenMenu((Keys.TotalCoins, 1000), (Keys.CarOwned(1), 1));
        Rig.carPrice[1] = 300;
        Next();

        Menu.CarBuy();

        Assert.Equal(700, CoinPurse.Balance);
    }

    [Fact]
    public void Browsing_an_unowned_car_keeps_the_last_owned_car_for_driving()
    {
        // Of the cars passed on the way, 1 and 3 are not owned. The stored player becomes 2 on
        // reaching car 2 and must stay 2 when car 3 is shown.
        OpenMenu((Keys.CarOwned(2), 1));
        Menu.Play();
        Next();
        Next();
        Assert.Equal(2, Stored(Keys.Player));
        Next();

        Assert.Equal(3, Menu.i);
        Assert.Equal(3, Rig.counter);
        Assert.Equal(2, Stored(Keys.Player));
        Assert.Equal(2, GarageSlot.Current);
        Assert.True(Menu.carPriceBtn!.ActiveSelf);
        Assert.False(Menu.driveItBtn!.ActiveSelf);

        // Back on the main menu the car shown is the one PLAY drives.
        Menu.GarrageBack();
        Step();
        Assert.Equal((2, 2), (Menu.i, Rig.counter));
        Assert.True(Menu.Player[2].ActiveSelf);
        Assert.False(Menu.Player[3].ActiveSelf);
        Assert.Equal(2, Stored(Keys.Player));
    }

    [Fact]
    public void A_bought_car_becomes_the_car_to_drive()
    {
        // Car 2 is not owned when it is reached, so it is the purchase that makes it the car to
        // drive.
        OpenMenu((Keys.TotalCoins, 10_000));
        Next();
        Next();
        Menu.CarBuy();

        Assert.Equal(2, Stored(Keys.Player));
        Assert.Equal(2, GarageSlot.Current);
        Assert.Equal(10_000 - Rig.carPrice[2], CoinPurse.Balance);
    }

    /// <summary>
    /// A stored -1 stands for no key being written, which shows the lock just as 0 does. For the
    /// value 2 null is expected, meaning the mark is left as it was.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, null)]
    public void Lock_marks_follow_the_stored_ownership(int stored, bool? lockShown)
    {
        if (stored >= 0) Prefs.SetInt(Keys.CarOwned(7), stored);
        OpenMenu();
        // The mark is tried from both states. With null the expected result is first true and then
        // false, so a method that forced either state would fail one of the two checks.
        Menu.carLocks[7].SetActive(true);
        Menu.CarLocks();
        Assert.Equal(lockShown ?? true, Menu.carLocks[7].ActiveSelf);
        Menu.carLocks[7].SetActive(false);
        Menu.CarLocks();
        Assert.Equal(lockShown ?? false, Menu.carLocks[7].ActiveSelf);
    }

    [Fact]
    public void The_ends_of_the_showroom_keep_their_car_and_cover_the_rest_again()
    {
        OpenMenu();
        Previous();
        Assert.Equal((0, 0), (Menu.i, Rig.counter));
        Assert.False(Shown(Menu.PreBtn));

        // 30 steps are more than the 27 available, so the extra ones press against the end of the
        // row.
        for (var n = 0; n < 30; n++) Next();
        Assert.Equal((27, 27), (Menu.i, Rig.counter));
        Assert.False(Shown(Menu.NextBtn));
        // Time for the delayed covers to come down over the cars not on show.
        RunSeconds(0.4f);
        Assert.True(Menu.Player[27].ActiveSelf);
        Assert.Equal(27, Menu.playerCover.Count(cover => cover.ActiveSelf));
        Assert.False(Menu.playerCover[27].ActiveSelf);
    }

    [Fact]
    public void A_car_bar_choice_shows_the_car_at_once_and_a_pending_cover_still_follows()
    {
        OpenMenu();
        Next();
        Menu.TouchedPlayer(4);
        Rig.Car_Click(4);

        Assert.True(Menu.Player[4].ActiveSelf);
        // No cover is down yet, since the one started by the step to car 1 is still waiting. When
        // it falls it must spare car 4, the car now on show, and not car 1.
        Assert.All(Menu.playerCover, cover => Assert.False(cover.ActiveSelf));
        RunSeconds(0.4f);
        Assert.Equal(27, Menu.playerCover.Count(cover => cover.ActiveSelf));
        Assert.True(Menu.Player[4].ActiveSelf);
        Assert.Equal(4, Rig.counter);
    }

    /// <summary>
    /// One below the first car and one above the last, 27.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(28)]
    public void A_car_bar_number_that_names_no_car_is_ignored(int car)
    {
        OpenMenu();
        Menu.TouchedPlayer(car);
        Rig.Car_Click(car);

        Assert.Equal((0, 0), (Menu.i, Rig.counter));
        Assert.True(Menu.Player[0].ActiveSelf);
    }

    [Fact]
    public void An_orbit_from_the_touch_pad_hides_the_garage_and_its_end_flies_back()
    {
        OpenMenu();
        Menu.Play();
        // Lets the flight end before the touch, so the flight checked later is the one the end of
        // the orbit starts.
        RunSeconds(1.5f);
        Assert.False(Rig.lerpStopBool);

        Menu.ScreenTouchStart();
        Assert.False(Shown(Menu.garragePanel));
        Assert.True(Menu.orbit!.Enabled);
        // The drag has to move the camera off its spot, or the return flight would have nothing to
        // prove.
        Menu.orbit.Drag(new Vector2(200, 40));
        Assert.NotEqual(ShowcaseOf(0), Rig.Transform.Position);

        Menu.orbit.EndTouch();
        Assert.True(Shown(Menu.garragePanel));
        Assert.False(Menu.orbit.Enabled);
        Assert.True(Rig.lerpStopBool);
        RunUntil(() => !Rig.lerpStopBool, 3);
        Assert.Equal(ShowcaseOf(0), Rig.Transform.Position);

        // The touch pad comes back after the flight, so the player can orbit again.
        RunSeconds(1.1f);
        Assert.True(Shown(Rig.touchPad));
    }

    [Fact]
    public void An_orbit_end_with_no_menu_left_does_nothing()
    {
        OpenMenu();
        // Kept from the first menu, so after the scene loads again the call reaches an orbit whose
        // own scene has been replaced. There is no assertion: the test fails only if the call
        // throws.
        var orbit = Menu.orbit!;
        SceneManager.LoadScene(SceneNames.Menu);
        Step();
        orbit.EndTouch();
    }

    private static Vector3 ShowcaseOf(int slot) => Rig.Target(slot)!.Transform.Position;
}
