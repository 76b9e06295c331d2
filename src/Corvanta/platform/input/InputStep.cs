namespace Corvanta.Platform.Input;

/// <summary>One step of scripted input, due at a time in unscaled seconds since the run began.</summary>
/// <param name="Point">For clicks from a script, 0..1 of the window from the top-left corner; for steps made in code,
/// screen pixels with y up (see <see cref="ScreenPixels"/>).</param>
/// <param name="Text">The object name of a press, the text typed, or "true"/"false" for focus and minimise.</param>
public sealed record InputStep(double Seconds, InputStepKind Kind, Key Key = Key.None, Vector2 Point = default,
    string Text = "", float Amount = 0, bool ScreenPixels = false);
