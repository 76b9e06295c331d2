/*
 * Lays out and animates the win panel at the far edge of the board. Show resets the texts, places
 * the parts for the level's size and starts the entrance; CoinCounted then updates the count as
 * coins are reported, ShowNoThanks reveals the last text, and HideWinCanvas fades everything out.
 * The alphas, sizes and the coin string are plain fields that the tweens and methods write.
 * CopyFrom takes over another panel's values and transforms as they stand at that moment.
 */
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>The win panel lying on the board: "PERFECT", the coin icon the rain flies to, the coin count, the extra
/// button and "no thanks". Canvas units are 100 per cell.</summary>
public sealed class EnvironmentWinPanel : Behaviour
{
    public GameObject? winCanvas;
    public Transform? perfectText, coinImage, coinsText, noThanksText;
    public WorldSpaceButton? getX3Button;
    public PieceCollider? buttonCollider;
    /// <summary>
    /// True from the start of a bounce until the first of its tweens has returned to normal size.
    /// </summary>
    public bool isBouncingCoin;

    public float canvasAlpha, noThanksAlpha;
    public string coins = "";
    public Vector2 canvasSize;
    public int perfectFontSize, coinsFontSize, noThanksFontSize;

    public bool IsShown => winCanvas?.ActiveSelf ?? false;

    /// <summary>The coin icon's place in the world.</summary>
    public Vector3 CoinPoint => coinImage?.Position ?? Vector3.Zero;

    public void Show(Level level)
    {
        var (w, h) = (level.size.x, level.size.y);
        // The layout unit, a tenth of the shorter side in canvas units: a board of 6 by 8 cells
        // gives 60.
        var u = Math.Min(w, h) * 10f;
        noThanksText?.GameObject.SetActive(false);
        noThanksAlpha = 0;
        coins = "";
        winCanvas?.SetActive(true);
        // Half the width and the full depth put the origin at the middle of the far edge, which is
        // why the parts below have negative y values.
        if (winCanvas?.Transform is { } canvas) canvas.Position = new Vector3(w / 2f, 0.1f, h);
        canvasAlpha = 0;
        Tweens.Float(this, 0, 1, 0.5f, alpha => canvasAlpha = alpha);
        canvasSize = new Vector2(w * 100, h * 100);
        // Font sizes are cut to whole numbers: u = 60 gives 75 here, 52 for the coins and 47 for
        // "no thanks".
        perfectFontSize = (int)(2 * u / 200 * 126);
        coinsFontSize = (int)(0.875f * u);
        noThanksFontSize = (int)(1.1f * u / 100 * 72);
        Place(perfectText, 0, -u);
        Place(coinImage, -u, -4 * u);
        Place(coinsText, 1.4f * u, -4 * u);
        Place(noThanksText, 0, -7 * u);
        if (buttonCollider?.Transform is { } button) Place(button, 0, -6 * u);
        if (perfectText is not null)
        {
            perfectText.LocalScale = Vector3.Zero;
            Tweens.Scale(perfectText, 1, 1).SetEase(Ease.BackOut);
        }

        if (coinImage is { } icon)
        {
            icon.LocalScale = Vector3.Zero;
            // The icon stays at scale zero for 0.3 s, so it pops up while "PERFECT" is still
            // growing.
            Tweens.DelayedCall(0.3f, () => Tweens.Scale(icon, 1, 1).SetEase(Ease.BackOut), this);
        }
    }

    /// <summary>Shows the count and bounces the icon and the count, unless a bounce is running.</summary>
    public void CoinCounted(int collected)
    {
        // Set before the bounce test, so the count stays right even when the animation is skipped.
        coins = "+" + collected;
        // Leaving on a missing icon before the flag is raised matters: past this point at least
        // the icon has a tween that will clear it.
        if (isBouncingCoin || coinImage is null) return;
        isBouncingCoin = true;
        foreach (var part in (Transform?[])[coinImage, coinsText])
        {
            if (part is null) continue;
            Tweens.Scale(part, 1.2f, 0.1f).OnComplete(() => Tweens.Scale(part, 1, 0.1f).OnComplete(() => isBouncingCoin = false));
        }
    }

    public void ShowNoThanks()
    {
        noThanksText?.GameObject.SetActive(true);
        Tweens.Float(this, 0, 1, 0.5f, alpha => noThanksAlpha = alpha);
    }

    /// <summary>
    /// Fades from the current alpha, so hiding during the entrance does not jump to opaque first.
    /// IsShown stays true until the fade has ended.
    /// </summary>
    public void HideWinCanvas() =>
        Tweens.Float(this, canvasAlpha, 0, 0.5f, alpha => canvasAlpha = alpha).OnComplete(() => winCanvas?.SetActive(false));

    public void CopyFrom(EnvironmentWinPanel? other)
    {
        if (other is null) return;
        (canvasAlpha, noThanksAlpha, coins, canvasSize) = (other.canvasAlpha, other.noThanksAlpha, other.coins, other.canvasSize);
        (perfectFontSize, coinsFontSize, noThanksFontSize) = (other.perfectFontSize, other.coinsFontSize, other.noThanksFontSize);
        winCanvas?.SetActive(other.IsShown);
        // The canvas comes first because the parts are placed relative to it: moving it after them
        // would carry them away from the world positions just copied. Pairs with a missing side
        // are skipped.
        foreach (var (mine, theirs) in (ReadOnlySpan<(Transform?, Transform?)>)[
            (winCanvas?.Transform, other.winCanvas?.Transform), (perfectText, other.perfectText), (coinImage, other.coinImage),
            (coinsText, other.coinsText), (noThanksText, other.noThanksText)])
        {
            if (mine is null || theirs is null) continue;
            mine.Position = theirs.Position;
            mine.LocalScale = theirs.LocalScale;
        }
    }

    /// <summary>Places a part in canvas units from the panel's top centre; the panel lies flat on the board, its
    /// canvas y along the board's z.</summary>
    private static void Place(Transform? part, float x, float y)
    {
        // With u = 60, the icon's y of -4 * u is -240, which puts it 2.4 cells in from the far
        // edge.
        if (part is not null) part.LocalPosition = new Vector3(x / 100, 0, y / 100);
    }
}
