/*
 * Stores a car's tuning in Prefs, reads it back, and can overwrite it with the values of a
 * template car. Save and Load mirror each other, so a key or encoding changed in one must change
 * in the other. Wheel settings are kept per axle, not per wheel: First picks one wheel to read,
 * and the car's axle setters write the result to the whole axle. CarController runs Load when the
 * player's car registers with LoadCustomizationAtStart set. Reset copies directly between two cars
 * and then calls Save, while ResetPlayerCar chooses which template to use.
 */
namespace Corvanta.Platform.Vehicles;

/// <summary>A car's customisation in the preference store: one key per value, named by the car object's name and a
/// suffix; switches as 0/1, colours as <see cref="ColourText"/>. Loading takes the car's own value for a missing key.</summary>
public static class CarCustomisation
{
    /// <summary>Writes every value of the car, the eight switches last.</summary>
    public static void Save(CarController car)
    {
        // The raw object name is the key prefix, so renaming a car leaves its stored values
        // behind, and two cars with the same name share one set. A car named Coupe uses keys such
        // as Coupe_FrontCamber and CoupeNOS; the last four suffixes carry no underscore, and Load
        // spells them the same way.
        var name = car.Name;
        // An axle without a usable wheel is stored as 0.
        Prefs.SetFloat(name + "_FrontCamber", First(car, Axle.Front)?.Camber ?? 0);
        Prefs.SetFloat(name + "_RearCamber", First(car, Axle.Rear)?.Camber ?? 0);
        Prefs.SetFloat(name + "_FrontSuspensionsDistance", First(car, Axle.Front)?.SuspensionDistance ?? 0);
        Prefs.SetFloat(name + "_RearSuspensionsDistance", First(car, Axle.Rear)?.SuspensionDistance ?? 0);
        Prefs.SetFloat(name + "_FrontSuspensionsSpring", First(car, Axle.Front)?.Suspension.Spring ?? 0);
        Prefs.SetFloat(name + "_RearSuspensionsSpring", First(car, Axle.Rear)?.Suspension.Spring ?? 0);
        Prefs.SetFloat(name + "_FrontSuspensionsDamper", First(car, Axle.Front)?.Suspension.Damper ?? 0);
        Prefs.SetFloat(name + "_RearSuspensionsDamper", First(car, Axle.Rear)?.Suspension.Damper ?? 0);
        Prefs.SetFloat(name + "_MaximumSpeed", car.TopSpeed);
        Prefs.SetFloat(name + "_MaximumBrake", car.BrakeTorque);
        Prefs.SetFloat(name + "_MaximumTorque", car.PeakTorque);
        Prefs.SetString(name + "_DrivetrainMode", car.Drivetrain.ToString());
        Prefs.SetFloat(name + "_GearShiftingThreshold", car.GearShiftingThreshold);
        Prefs.SetFloat(name + "_ClutchingThreshold", car.ClutchInertia);
        Prefs.SetInt(name + "_CounterSteering", car.CounterSteering ? 1 : 0);
        // A car without headlights writes nothing here, and a colour stored earlier under the same
        // name stays in place.
        if (car.HeadlightColour is { } headlights) Prefs.SetString(name + "_HeadlightsColor", ColourText.Encode(headlights));
        Prefs.SetString(name + "_WheelsSmokeColor", ColourText.Encode(car.WheelSmokeColour));
        Prefs.SetInt(name + "_ABS", car.Abs ? 1 : 0);
        Prefs.SetInt(name + "_ESP", car.Esp ? 1 : 0);
        Prefs.SetInt(name + "_TCS", car.Tcs ? 1 : 0);
        Prefs.SetInt(name + "_SH", car.SteeringHelper ? 1 : 0);
        Prefs.SetInt(name + "NOS", car.UseNitrous ? 1 : 0);
        Prefs.SetInt(name + "Turbo", car.UseTurbo ? 1 : 0);
        Prefs.SetInt(name + "ExhaustFlame", car.UseExhaustFlame ? 1 : 0);
        Prefs.SetInt(name + "RevLimiter", car.UseRevLimiter ? 1 : 0);
    }

    /// <summary>Reads every value back through the car's setters; what is missing keeps the car's value.</summary>
    public static void Load(CarController car)
    {
        var name = car.Name;
        // With no stored value, the first wheel's own camber is the fallback, and the setter then
        // gives it to every wheel of the axle, levelling any difference between left and right.
        car.SetCamber(Axle.Front, Prefs.GetFloat(name + "_FrontCamber", First(car, Axle.Front)?.Camber ?? 0));
        car.SetCamber(Axle.Rear, Prefs.GetFloat(name + "_RearCamber", First(car, Axle.Rear)?.Camber ?? 0));
        // The 0.2 fallback arises only when the axle has no wheel, and then the setter has nothing
        // to write to. A stored distance of 0 reaches the wheels as 0.05, because the setter
        // replaces values that are not positive.
        car.SetSuspensionDistance(Axle.Front,
            Prefs.GetFloat(name + "_FrontSuspensionsDistance", First(car, Axle.Front)?.SuspensionDistance ?? 0.2f));
        car.SetSuspensionDistance(Axle.Rear,
            Prefs.GetFloat(name + "_RearSuspensionsDistance", First(car, Axle.Rear)?.SuspensionDistance ?? 0.2f));
        // Spring and damper can be loaded one after the other because each setter copies the
        // wheel's suspension and replaces only its own value.
        car.SetSuspensionSpring(Axle.Front, Prefs.GetFloat(name + "_FrontSuspensionsSpring", Spring(car, Axle.Front).Spring));
        car.SetSuspensionSpring(Axle.Rear, Prefs.GetFloat(name + "_RearSuspensionsSpring", Spring(car, Axle.Rear).Spring));
        car.SetSuspensionDamper(Axle.Front, Prefs.GetFloat(name + "_FrontSuspensionsDamper", Spring(car, Axle.Front).Damper));
        car.SetSuspensionDamper(Axle.Rear, Prefs.GetFloat(name + "_RearSuspensionsDamper", Spring(car, Axle.Rear).Damper));
        // The property setter also rebuilds the gear ratios, so the gearbox follows the stored top
        // speed without a further call.
        car.TopSpeed = Prefs.GetFloat(name + "_MaximumSpeed", car.TopSpeed);
        car.BrakeTorque = Prefs.GetFloat(name + "_MaximumBrake", car.BrakeTorque);
        car.PeakTorque = Prefs.GetFloat(name + "_MaximumTorque", car.PeakTorque);
        // The stored text must match one of these names exactly, including case; anything else
        // leaves the car's current drivetrain in place.
        car.Drivetrain = Prefs.GetString(name + "_DrivetrainMode", car.Drivetrain.ToString()) switch
        {
            "FWD" => Drivetrain.FWD,
            "RWD" => Drivetrain.RWD,
            "AWD" => Drivetrain.AWD,
            _ => car.Drivetrain,
        };
        car.GearShiftingThreshold = Prefs.GetFloat(name + "_GearShiftingThreshold", car.GearShiftingThreshold);
        car.ClutchInertia = Prefs.GetFloat(name + "_ClutchingThreshold", car.ClutchInertia);
        // Switch tells a stored 0 from a missing key. CounterSteering starts as true, so a stored
        // 0 turns it off, while no key leaves it on.
        car.CounterSteering = Switch(name + "_CounterSteering", car.CounterSteering);
        // A null colour marks a car without headlights, so a stored colour must not be assigned to
        // one. The key is checked first because Decode needs a stored text to work on.
        if (car.HeadlightColour is not null && Prefs.HasKey(name + "_HeadlightsColor"))
        {
            car.HeadlightColour = ColourText.Decode(Prefs.GetString(name + "_HeadlightsColor"));
        }

        if (Prefs.HasKey(name + "_WheelsSmokeColor"))
        {
            car.WheelSmokeColour = ColourText.Decode(Prefs.GetString(name + "_WheelsSmokeColor"));
        }

        car.Abs = Switch(name + "_ABS", car.Abs);
        car.Esp = Switch(name + "_ESP", car.Esp);
        car.Tcs = Switch(name + "_TCS", car.Tcs);
        car.SteeringHelper = Switch(name + "_SH", car.SteeringHelper);
        car.UseNitrous = Switch(name + "NOS", car.UseNitrous);
        car.UseTurbo = Switch(name + "Turbo", car.UseTurbo);
        car.UseExhaustFlame = Switch(name + "ExhaustFlame", car.UseExhaustFlame);
        car.UseRevLimiter = Switch(name + "RevLimiter", car.UseRevLimiter);
    }

    /// <summary>Copies a template car's values onto the car and stores them.</summary>
    public static void Reset(CarController car, CarController template)
    {
        foreach (var axle in new[] { Axle.Front, Axle.Rear })
        {
            // An axle with no wheel on the template is skipped, so the car keeps its own settings
            // there instead of receiving zeros.
            if (First(template, axle) is not { } source) continue;
            car.SetCamber(axle, source.Camber);
            car.SetSuspensionDistance(axle, source.SuspensionDistance);
            car.SetSuspensionSpring(axle, source.Suspension.Spring);
            car.SetSuspensionDamper(axle, source.Suspension.Damper);
        }

        car.TopSpeed = template.TopSpeed;
        car.BrakeTorque = template.BrakeTorque;
        car.PeakTorque = template.PeakTorque;
        car.Drivetrain = template.Drivetrain;
        car.GearShiftingThreshold = template.GearShiftingThreshold;
        car.ClutchInertia = template.ClutchInertia;
        car.CounterSteering = template.CounterSteering;
        // Both cars need headlights for the copy; otherwise the car's own value stays, whether a
        // colour or null.
        if (car.HeadlightColour is not null && template.HeadlightColour is { } lights) car.HeadlightColour = lights;
        car.WheelSmokeColour = template.WheelSmokeColour;
        car.Abs = template.Abs;
        car.Esp = template.Esp;
        car.Tcs = template.Tcs;
        car.SteeringHelper = template.SteeringHelper;
        car.UseNitrous = template.UseNitrous;
        car.UseTurbo = template.UseTurbo;
        car.UseExhaustFlame = template.UseExhaustFlame;
        car.UseRevLimiter = template.UseRevLimiter;
        // Saving comes last so that the store receives the copied values, under the car's own name
        // and not the template's.
        Save(car);
    }

    /// <summary>Resets the player's car from an entry of the template list (the showcase's selection, else 0).</summary>
    public static void ResetPlayerCar()
    {
        if (CarController.PlayerCar.OrNull() is not { } car) return;
        // Without a showcase camera the first template is used.
        var index = ShowcaseCamera.Current?.SelectedIndex ?? 0;
        var templates = CarController.TemplateCars;
        // An index outside the list or a destroyed template changes neither the car nor the store:
        // with three templates, index 3 does nothing.
        if (index >= 0 && index < templates.Count && templates[index].IsAlive()) Reset(car, templates[index]);
    }

    /// <summary>
    /// Prefers the left wheel and falls back to the first remaining wheel of the axle, which may be
    /// an extra rear wheel. Null therefore means that the axle has no usable wheel.
    /// </summary>
    private static WheelCollider? First(CarController car, Axle axle) =>
        (axle == Axle.Front ? car.FrontLeft : car.RearLeft).OrNull() ?? car.AxleWheels(axle).FirstOrDefault();

    /// <summary>
    /// Gives Load a suspension to read its fallbacks from even when the axle has no wheel.
    /// </summary>
    private static SuspensionSpring Spring(CarController car, Axle axle) =>
        First(car, axle)?.Suspension ?? SuspensionSpring.Default;

    // A stored switch is on only when it holds exactly 1.
    private static bool Switch(string key, bool current) => Prefs.HasKey(key) ? Prefs.GetInt(key) == 1 : current;
}
