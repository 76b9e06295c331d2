/*
 * Lays the start screen over the board and runs its fades and its pulsing text. Init sizes and
 * centres it for a level and makes the canvas opaque again, so it has to run before a screen that
 * was faded out is shown once more. ShowStartPanel fades the title in, and the end of that tween
 * enables touch and starts the pulse. CopyFrom instead takes over the state of another panel at
 * once, without a fade.
 */
using System.Collections;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>The start screen lying on the board: the title fades in, then "tap to play" pulses until the first tap.</summary>
public sealed class EnvironmentStartPanel : Behaviour
{
    public GameObject? startCanvas;
    public Transform? tapToPlayText;
    public float growthDuration = 1.5f, shrinkageDuration = 1.5f;
    public float growthScale = 1.1f, shrinkageScale = 0.9f;
    public Ease growthEasing = Ease.SineInOut, shrinkageEasing = Ease.SineInOut;

    /// <summary>The canvas group's alpha and the title's.</summary>
    public float canvasAlpha = 1, titleAlpha = 1;

    /// <summary>Sizes in canvas units (100 per cell) and the tap text's font size.</summary>
    public Vector2 canvasSize, titleSize, tapTextSize;
    public int tapTextFontSize;

    private Coroutine? _pulse;

    public bool IsShown => startCanvas?.ActiveSelf ?? false;

    /// <summary>
    /// Sizes follow the shorter side m so that the texts fit a narrow board: 6 by 8 cells gives a
    /// 600 by 800 canvas, a 600 by 300 title and a centre at x 3, z 4.
    /// </summary>
    public void Init(Level level)
    {
        var m = Math.Min(level.size.x, level.size.y);
        canvasAlpha = 1;
        canvasSize = new Vector2(level.size.x * 100, level.size.y * 100);
        titleSize = new Vector2(m * 100, m * 50);
        tapTextSize = new Vector2(m * 100, m * 20);
        // The cast drops the fraction: m = 6 gives 120 / 200 * 126 = 75.6, so 75.
        tapTextFontSize = (int)(m * 20 / 200f * 126);
        if (startCanvas?.Transform is { } canvas) canvas.Position = new Vector3(level.size.x / 2f, 0.05f, level.size.y / 2f);
    }

    /// <summary>Shows the screen; presses are accepted once the title has faded in.</summary>
    public void ShowStartPanel()
    {
        startCanvas?.SetActive(true);
        titleAlpha = 0;
        if (tapToPlayText is not null) tapToPlayText.LocalScale = Vector3.Zero;
        Tweens.Float(this, 0, 1, 0.5f, alpha => titleAlpha = alpha).OnComplete(() =>
        {
            UITouchHandler.Enabled = true;
            Pulse();
        });
    }

    /// <summary>The first tap fades the screen out.</summary>
    public void FadeOut(float seconds) =>
        Tweens.Float(this, canvasAlpha, 0, seconds, alpha => canvasAlpha = alpha).OnComplete(() => startCanvas?.SetActive(false));

    /// <summary>
    /// A null source leaves this panel as it is.
    /// </summary>
    public void CopyFrom(EnvironmentStartPanel? other)
    {
        if (other is null) return;
        (canvasAlpha, titleAlpha, canvasSize, titleSize, tapTextSize, tapTextFontSize) =
            (other.canvasAlpha, other.titleAlpha, other.canvasSize, other.titleSize, other.tapTextSize, other.tapTextFontSize);
        startCanvas?.SetActive(other.IsShown);
        if (startCanvas?.Transform is { } canvas && other.startCanvas?.Transform is { } theirs) canvas.Position = theirs.Position;
        // IsShown reads this panel's own canvas, so the test must follow the SetActive above.
        if (IsShown) Pulse();
    }

    private void Pulse()
    {
        if (tapToPlayText is null || !GameObject.ActiveInHierarchy) return;
        // Without this, two loops would scale the same text against each other.
        if (_pulse is not null) StopCoroutine(_pulse);
        _pulse = StartCoroutine(Pulsing(tapToPlayText));
    }

    private IEnumerator Pulsing(Transform text)
    {
        yield return Until(Tweens.Scale(text, 1, 2).SetEase(Ease.BackOut));
        // From 1 to 0.9 is half the way from 1.1 to 0.9, so it gets half the time and the pulse
        // keeps its pace.
        yield return Until(Tweens.Scale(text, shrinkageScale, shrinkageDuration / 2).SetEase(Ease.SineOut));
        // The canvas is checked once per round, so with the default durations the loop can outlast
        // a hidden canvas by up to 3 s.
        while (startCanvas?.ActiveInHierarchy ?? false)
        {
            Tweens.Scale(text, growthScale, growthDuration).SetEase(growthEasing);
            yield return Wait.Seconds(growthDuration);
            Tweens.Scale(text, shrinkageScale, shrinkageDuration).SetEase(shrinkageEasing);
            yield return Wait.Seconds(shrinkageDuration);
        }
    }

    private static Wait Until(Tween tween) => Wait.Until(() => !tween.IsActive);
}
