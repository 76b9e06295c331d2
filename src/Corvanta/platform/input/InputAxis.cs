namespace Corvanta.Platform.Input;

/// <summary>A keyboard axis from -1 to 1: held positive keys push it up at <see cref="Sensitivity"/> per second,
/// released it falls back to 0 at <see cref="Gravity"/> per second, and pressing the other way first snaps it to 0.</summary>
public sealed class InputAxis(string name, Key[] positive, Key[] negative)
{
    /// <summary>The name the axis is read by.</summary>
    public string Name { get; } = name;

    /// <summary>How fast the value moves towards a held direction, per second.</summary>
    public float Sensitivity { get; set; } = 3;

    /// <summary>How fast the value falls back to 0 with nothing held, per second.</summary>
    public float Gravity { get; set; } = 3;

    /// <summary>The smoothed value.</summary>
    public float Value { get; private set; }

    /// <summary>-1, 0 or 1 from the keys held now.</summary>
    public float Raw { get; private set; }

    internal void Update(InputSystem input, float seconds)
    {
        var up = AnyHeld(positive, input);
        var down = AnyHeld(negative, input);
        Raw = up == down ? 0 : up ? 1 : -1;
        if (Raw == 0)
        {
            Value = MathUtil.MoveTowards(Value, 0, Gravity * seconds);
            return;
        }

        if (MathF.Sign(Value) == -Raw) Value = 0;
        Value = MathUtil.MoveTowards(Value, Raw, Sensitivity * seconds);
    }

    // A loop rather than Any(input.IsHeld), whose method group would be a new delegate for every axis every frame.
    private static bool AnyHeld(Key[] keys, InputSystem input)
    {
        foreach (var key in keys)
        {
            if (input.IsHeld(key)) return true;
        }

        return false;
    }
}
