/*
 * Checks how a car's set-up travels between CarController and Prefs. CarCustomisation.Save writes
 * one key per value, made of the car's name and a suffix, and Load brings the values back through
 * the car's setters, so stored values meet the same limits as live ones. Resetting copies a
 * template car's values to the registered player car and stores them. The yard's car is named
 * TestCar, which is why the keys here begin with that.
 */
using Corvanta.Platform.Vehicles;

namespace Corvanta.Tests.Vehicles;

public class CustomisationTests : DrivingTest
{
    /// <summary>
    /// The exact endings of the stored keys. The last four have no underscore, so the nitrous key
    /// is TestCarNOS; a changed spelling would leave values already saved under the old key unread.
    /// </summary>
    private static readonly string[] Suffixes =
    [
        "_FrontCamber", "_RearCamber", "_FrontSuspensionsDistance", "_RearSuspensionsDistance", "_FrontSuspensionsSpring",
        "_RearSuspensionsSpring", "_FrontSuspensionsDamper", "_RearSuspensionsDamper", "_MaximumSpeed", "_MaximumBrake",
        "_MaximumTorque", "_DrivetrainMode", "_GearShiftingThreshold", "_ClutchingThreshold", "_CounterSteering",
        "_HeadlightsColor", "_WheelsSmokeColor", "_ABS", "_ESP", "_TCS", "_SH", "NOS", "Turbo", "ExhaustFlame", "RevLimiter",
    ];

    [Fact]
    public void SavingWritesOneKeyPerValueUnderTheCarsName()
    {
        LoadYard();
        Car.SetCamber(Axle.Front, -8);
        Car.SetCamber(Axle.Rear, 5);
        Car.SetSuspensionDistance(Axle.Rear, 0.6f);
        (Car.TopSpeed, Car.Drivetrain, Car.UseNitrous, Car.Abs) = (210, Drivetrain.AWD, true, true);
        // Needed for the check of all suffixes below: a car without a headlight colour gets no key
        // for it.
        Car.HeadlightColour = Color.White;
        Car.WheelSmokeColour = new Color(1, 0, 0, 1);

        CarCustomisation.Save(Car);

        Assert.All(Suffixes, suffix => Assert.True(Prefs.HasKey("TestCar" + suffix), suffix));
        Assert.Equal(-8, Prefs.GetFloat("TestCar_FrontCamber"));
        Assert.Equal(5, Prefs.GetFloat("TestCar_RearCamber"));
        Assert.Equal(0.6f, Prefs.GetFloat("TestCar_RearSuspensionsDistance"));
        Assert.Equal(210, Prefs.GetFloat("TestCar_MaximumSpeed"));
        Assert.Equal("AWD", Prefs.GetString("TestCar_DrivetrainMode"));
        Assert.Equal(1, Prefs.GetInt("TestCarNOS"));
        Assert.Equal(1, Prefs.GetInt("TestCar_ABS"));
        Assert.Equal(0, Prefs.GetInt("TestCarTurbo"));
        Assert.Equal("AAAAgD8AAAAAAAAAAAAAgD8=", Prefs.GetString("TestCar_WheelsSmokeColor"));
    }

    [Fact]
    public void ACarWithoutHeadlightsWritesNoHeadlightColour()
    {
        LoadYard();
        CarCustomisation.Save(Car);
        Assert.False(Prefs.HasKey("TestCar_HeadlightsColor"));
    }

    [Fact]
    public void LoadingReadsBackThroughTheSettersAndKeepsTheCarsOwnValuesForMissingKeys()
    {
        LoadYard();
        Prefs.SetFloat("TestCar_FrontCamber", -20);
        Prefs.SetFloat("TestCar_RearSuspensionsDistance", 0);
        Prefs.SetString("TestCar_DrivetrainMode", "BIASED");
        Prefs.SetInt("TestCarNOS", 2); // only exactly 1 is on
        Prefs.SetInt("TestCarTurbo", 1);
        Prefs.SetString("TestCar_WheelsSmokeColor", "AAAAgD8AAAAAAAAAAA==");
        // These have no stored value, except the drivetrain, whose stored word must also leave the
        // car's own in place.
        var before = (Car.TopSpeed, Car.BrakeTorque, Car.Drivetrain);
        // Switched on first, so that the stored 2 visibly turns it off.
        Car.UseNitrous = true;

        CarCustomisation.Load(Car);

        Assert.Equal(-20, Car.FrontLeft!.Camber);
        Assert.Equal(-20, Car.FrontRight!.Camber);
        // The stored 0 went through SetSuspensionDistance, which raises it to 0.05.
        Assert.Equal(0.05f, Car.RearLeft!.SuspensionDistance);
        Assert.Equal(0.05f, Car.RearRight!.SuspensionDistance);
        Assert.Equal(before, (Car.TopSpeed, Car.BrakeTorque, Car.Drivetrain));
        Assert.False(Car.UseNitrous);
        Assert.True(Car.UseTurbo);
        // A key that exists but can't be decoded gives Color.Clear; only a missing key keeps the
        // car's own value.
        Assert.Equal(Color.Clear, Car.WheelSmokeColour);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0, 0.05f)]
    [InlineData(-1, 0.05f)]
    [InlineData(float.NaN, 0.05f)]
    public void ASuspensionDistanceOfZeroOrLessBecomesFiveCentimetres(float distance, float applied)
    {
        LoadYard();
        // The setter has to reach wheels listed in ExtraRearWheels as well as the two standard
        // rear ones.
        var extra = Car.RearLeft!.GameObject.AddChild("ExtraRear").AddComponent<WheelCollider>();
        Car.ExtraRearWheels.Add(extra);
        Car.SetSuspensionDistance(Axle.Rear, distance);
        Assert.All([Car.RearLeft, Car.RearRight!, extra], wheel => Assert.Equal(applied, wheel.SuspensionDistance));
        // The front axle keeps its 0.2, so the change stays on the axle that was named.
        Assert.Equal(0.2f, Car.FrontLeft!.SuspensionDistance);
    }

    [Fact]
    public void AResetCopiesTheTemplateAndStoresIt()
    {
        LoadYard();
        var template = VehicleBuilder.Build("Template", new Vector3(10, 0, 0));
        (template.TopSpeed, template.PeakTorque) = (150, 420);
        template.SetCamber(Axle.Rear, -3);
        CarController.TemplateCars.Add(template);
        // ResetPlayerCar takes no argument and works on the registered car, so this has to come
        // first.
        Car.RegisterAsPlayerCar();
        Car.SetCamber(Axle.Rear, 9);

        CarCustomisation.ResetPlayerCar();

        Assert.Equal((150f, 420f, -3f), (Car.TopSpeed, Car.PeakTorque, Car.RearLeft!.Camber));
        // Stored under the player car's name, not the template's, and in place of the 9 set above.
        Assert.Equal(-3, Prefs.GetFloat("TestCar_RearCamber"));
    }

    [Fact]
    public void ARegisteredPlayerCarLoadsItsValuesWhenTheSceneAsks()
    {
        // Stored before the yard loads, because the car reads its values while it starts. The two
        // flags are set in setUp for the same reason.
        Prefs.SetFloat("TestCar_MaximumSpeed", 123);
        LoadYard(setUp: car =>
        {
            car.IsPlayerCar = true;
            CarController.LoadCustomizationAtStart = true;
        });
        Assert.Same(Car, CarController.PlayerCar);
        Assert.Equal(123, Car.TopSpeed);
    }

    [Fact]
    public void TheSuspensionDistanceRaisesTheCarOnItsWheels()
    {
        LoadYard();
        Car.SetSuspensionDistance(Axle.Front, 0.95f);
        Car.SetSuspensionDistance(Axle.Rear, 0.95f);
        // Gives the springs time to settle; the expected lift is 0.75 x 0.5 = 0.375 m, the middle
        // of the range.
        RunSeconds(2);
        Assert.InRange(Car.Transform.Position.Y, 0.3f, 0.45f); // (0.95 - 0.2) x the spring's rest share of 0.5
        Assert.True(Car.Wheels.All(wheel => wheel.IsGrounded));
    }
}
