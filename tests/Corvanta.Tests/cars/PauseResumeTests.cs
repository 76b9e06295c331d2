/*
 * Opens the pause or the settings at a chosen moment of a level, lets the level run on beneath,
 * closes the panel and checks that play continues properly. ReachPhase brings the level to that
 * moment, while Open and Close hide which of the two panels is used. Levels that are already
 * decided must still end in a result panel with the car held; in the others the car must answer
 * the gas again. Mode and level come from the saved Prefs, which ReachPhase reads back to choose
 * its way.
 */
using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Levels;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Cars;

/// <summary>A pause or the settings opened at any moment of a level: whatever the level did while they were open, the
/// player comes back to controls that show when the car is theirs and a car that drives unless the level holds it.</summary>
public sealed class PauseResumeTests : ParkingTest
{
    /// <summary>
    /// Moments in playing order: the opening flight, shortly before the camera hands over, free
    /// driving, the hold after a park with more to come, the winning park, and a level whose result
    /// is in.
    /// </summary>
    public enum Phase { Flight, HandOver, Driving, IntermediateHold, LastSpot, Decided }

    /// <summary>
    /// The last value picks the panel: true for the settings, false for the plain pause.
    /// IntermediateHold needs a level with more than one point, hence 10 and 21.
    /// </summary>
    [Theory]
    [InlineData(Keys.SimpleMode, 1, Phase.Flight, true)]
    [InlineData(Keys.SimpleMode, 1, Phase.Flight, false)]
    [InlineData(Keys.SimpleMode, 1, Phase.HandOver, true)]
    [InlineData(Keys.SimpleMode, 1, Phase.Driving, true)]
    [InlineData(Keys.SimpleMode, 1, Phase.Driving, false)]
    [InlineData(Keys.SimpleMode, 21, Phase.IntermediateHold, true)]
    [InlineData(Keys.SimpleMode, 10, Phase.IntermediateHold, false)]
    [InlineData(Keys.SimpleMode, 1, Phase.LastSpot, true)]
    [InlineData(Keys.SimpleMode, 1, Phase.Decided, false)]
    [InlineData(Keys.SteeringMode, 5, Phase.HandOver, true)]
    [InlineData(Keys.SteeringMode, 5, Phase.Driving, false)]
    [InlineData(Keys.SteeringMode, 10, Phase.IntermediateHold, true)]
    [InlineData(Keys.SteeringMode, 1, Phase.LastSpot, false)]
    [InlineData(Keys.MultiplayerMode, 1, Phase.HandOver, true)]
    [InlineData(Keys.MultiplayerMode, 1, Phase.Driving, false)]
    [InlineData(Keys.MultiplayerMode, 1, Phase.Decided, true)]
    public void The_level_resumes_playable_whatever_happened_under_the_panel(string mode, int level, Phase phase, bool settings)
    {
        StartMode(mode, LevelKey(mode), level);
        FinishLoading();
        ReachPhase(phase);

        Open(settings);
        Assert.False(Manager.PlayerController!.ActiveSelf);
        // Lets the hand-over itself happen while the panel is open, the moment at which the
        // controls could appear over it.
        if (phase == Phase.HandOver) RunUntil(() => StartCamera.handedOver, maxSeconds: 12);
        if (phase == Phase.IntermediateHold) RunSeconds(3); // the spot's release falls under the panel
        else RunSeconds(0.5f);
        Assert.False(Manager.PlayerController.ActiveSelf, "The controls show through an open panel.");
        Close(settings);
        Step();

        if (phase is Phase.LastSpot or Phase.Decided)
        {
            // A decided level gives nothing back: the controls stay hidden and the car stays held.
            Assert.Equal((false, true), (Manager.PlayerController.ActiveSelf, Body.IsKinematic));
            RunSeconds(3);
            Assert.True(Manager.completePanel!.ActiveSelf || Manager.failedPanel!.ActiveSelf);
            return;
        }

        // Closed during the flight, the panel must not bring the controls early. After an
        // intermediate park they come back on closing, even if the car is still held.
        Assert.Equal(phase != Phase.Flight, Manager.PlayerController.ActiveSelf);
        // A flight or a hold may still be running when the panel closes, so both are waited out
        // before the gas is tried.
        RunUntil(() => StartCamera.handedOver && !Car.Require<Player>().parkOnce, maxSeconds: 12);
        Assert.True(Manager.PlayerController.ActiveSelf);
        AssertTheCarDrives();
        // The computer's car must be let go as well, or the race would resume against a standing
        // rival.
        if (mode == Keys.MultiplayerMode) Assert.False(Manager.carAI[Manager.carNo].Require<Corvanta.Platform.Physics.Rigidbody>().IsKinematic);
    }

    // The HUD gear opened during the opening flight and closed after the hand-over: the level is still won.
    [Fact]
    public void Settings_open_across_the_hand_over_still_let_challenge_one_be_won()
    {
        StartChallenge(1);
        // 2.5 s comes before the hand-over, as ReachPhase asserts for its own HandOver case; the
        // panel then closes 6 s in.
        RunSeconds(2.5f);
        Press("SettingsButton");
        RunSeconds(3.5f);
        Press("CloseButton");
        WaitForControls();
        ParkIn(NextMarker());
        Assert.True(Player.LevelClear);
        RunSeconds(2.7f);
        Assert.True(Manager.completePanel!.ActiveSelf);
    }

    /// <summary>
    /// The level number is saved under a separate key for each of these modes; a mode not named
    /// here, such as SimpleMode, uses Keys.Levels.
    /// </summary>
    private static string LevelKey(string mode) => mode switch
    {
        Keys.SteeringMode => Keys.SteeringLevels,
        Keys.MultiplayerMode => Keys.MultiPlayerLevels,
        _ => Keys.Levels,
    };

    private void ReachPhase(Phase phase)
    {
        switch (phase)
        {
            case Phase.Flight:
                RunSeconds(1);
                break;
            case Phase.HandOver:
                RunSeconds(2.5f);
                // Guards the timing: had the hand-over already happened, the case would no longer
                // cover it taking place under the panel.
                Assert.False(StartCamera.handedOver);
                break;
            case Phase.Driving:
                WaitForControls();
                // Controls can exist before the hand-over is complete, so both are waited for.
                RunUntil(() => StartCamera.handedOver, maxSeconds: 12);
                break;
            case Phase.IntermediateHold:
                WaitForControls();
                Assert.True(GameManager.parkCounter > 0);
                // Level 21's lot is closed by a gate that lifts as the car waits at it.
                if (Prefs.GetInt(Keys.Levels) == 21 && !Prefs.IsOn(Keys.SteeringMode)) DriveThrough(new Vector3(0, 0, 11));
                ParkIn(NextMarker());
                // Makes sure the hold is still on when the panel opens.
                Assert.True(Car.Require<Player>().parkOnce && Body.IsKinematic);
                break;
            case Phase.LastSpot:
                WaitForControls();
                ParkIn(NextMarker());
                Assert.True(Player.LevelClear);
                break;
            case Phase.Decided:
                WaitForControls();
                // Declares the race lost instead of driving it, which also covers the failed
                // panel.
                if (Prefs.IsOn(Keys.MultiplayerMode)) Car.Require<Player>().StartOutcome(won: false);
                else ParkIn(NextMarker());
                RunSeconds(2.7f);
                Assert.True(Player.IsDecided);
                break;
        }
    }

    private void Open(bool settings)
    {
        // The HUD gear: the pause panel's hold without stopped time, then the settings over it.
        if (settings)
        {
            Manager.SettingPause();
            Manager.Setting();
        }
        else
        {
            Manager.GamePause();
        }
    }

    private void Close(bool settings)
    {
        // One call closes the settings and also ends the hold that Open began with SettingPause.
        if (settings) Manager.SettingClose();
        else Manager.GameResume();
    }

    /// <summary>
    /// Checks movement as well as the body's state, since a free body with dead controls would pass
    /// the first check alone: 1.5 s of gas must move the car more than 0.5 m.
    /// </summary>
    private void AssertTheCarDrives()
    {
        Assert.False(Body.IsKinematic);
        var from = Car.Transform.Position;
        var gas = DrivingControls.Current!.Gas!;
        gas.Press();
        RunSeconds(1.5f);
        gas.Release();
        Assert.True(Vector3.Distance(from, Car.Transform.Position) > 0.5f, "The car does not move on the gas.");
    }
}
