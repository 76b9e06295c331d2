using Corvanta.Cars;
using Corvanta.Common;
using Corvanta.Menu;
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;

namespace Corvanta.Tests.Levels;

public sealed class LevelPropsInPlayTests : LevelTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_level_car_carries_the_plate_text_the_garage_stored(int slot)
    {
        Prefs.SetString(MenuKeys.NumberPlateText, "PARK 77");
        StartChallenge(1, (Keys.Player, slot));
        Step();
        var plates = Manager.Player[Manager.p].Require<CarBody>().PlateTexts;
        Assert.Equal(2, plates.Length);
        Assert.All(plates, plate => Assert.Equal("PARK 77", plate.Text));
    }

    [Fact]
    public void In_the_lane_of_cones_a_bar_turns_and_a_stack_of_drums_falls_when_the_car_drives_in()
    {
        StartChallenge(3);
        var bar = GameObject.Find("Turnstile")!.Transform;
        var start = bar.EulerAngles.Y;
        RunSeconds(1);
        Assert.Equal(30, MathUtil.DeltaAngle(start, bar.EulerAngles.Y), 1);

        var drums = GameObject.Find("DrumTrigger")!.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(3, drums.Count);
        Assert.All(drums, drum => Assert.True(drum.IsKinematic));
        var car = Manager.Player[Manager.p];
        car.Require<Rigidbody>().Constraints = RigidbodyConstraints.None;
        car.Transform.Position = GameObject.Find("DrumTrigger")!.Transform.Position + new Vector3(-1.5f, -1, 0);
        RunSeconds(0.5f);
        Assert.All(drums, drum => Assert.False(drum.IsKinematic));
    }
}
