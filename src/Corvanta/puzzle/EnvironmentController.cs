/*
 * Places the scenery around a board and runs the counting of a win's coins. Layout holds the
 * target position and scale of the pieces for a level; Init applies it at once and
 * NewLevelTransition tweens towards it, while the other Init copies the state of the environment
 * being replaced. The board's look is a blend value, 1 for clear and 0 for playing, driven by one
 * coroutine. On a win, ShowWinPanel blocks board input and starts the rain, each coin calls
 * CollectCoin, and the last one gives input back.
 */
using System.Collections;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>What lies around the board: ground pieces, borders, the roads with their end points, the parkings, the
/// start screen and the win panel. It is fitted to each level's size.</summary>
public sealed class EnvironmentController : Behaviour
{
    public Transform? topEnvironment, rightEnvironment, bottomEnvironment, leftEnvironment;
    public Transform? leftBorder, topBorder, rightBorder, bottomBorder;
    public Transform? topRoad, rightRoad, bottomRoad, leftRoad;
    public Transform? leftOutRoadEndPoint, bottomRoadEndPoint, rightRoadEndPoint, topRoadEndPoint;
    public Transform? bottomParking, middleParking, topParking;
    public Transform? topFreeParking, bottomFreeParking;

    /// <summary>The props at three corners of the board.</summary>
    public Transform? arrowSign, buildingSign, trafficLight;
    public BoardPattern? parkingPatternMaterial;
    public BoardGrid? grid;
    /// <summary>
    /// Seconds; used both for the board's blend and for the start panel's fade at the first tap.
    /// </summary>
    public float blendDuration = 0.5f;
    public PieceCollider? coinsGatherTrigger;
    /// <summary>
    /// The size of the current win: the count that CollectCoin waits for and the sum that is paid
    /// out.
    /// </summary>
    public int winAmountOfCoins;
    /// <summary>
    /// Coins that have reached the icon in this win, not the player's total.
    /// </summary>
    public int collectedAmount;

    /// <summary>
    /// The last blend started, kept so that a new one can stop it; two at once would both write
    /// blendCoef.
    /// </summary>
    private Coroutine? _blend;

    public EnvironmentWinPanel? EnvironmentWinPanel { get; private set; }

    public EnvironmentStartPanel? EnvironmentStartPanel { get; private set; }

    /// <summary>Lays the environment out for the level at once; with <paramref name="clear"/> the start screen is
    /// prepared and the board shows its clear look.</summary>
    public void Init(Level level, bool clear)
    {
        // The 0.04 is the middle parking's depth on boards less than 10 deep; the transition
        // passes 0.05.
        foreach (var (piece, position, scale) in Layout(level, 0.04f))
        {
            if (piece is null) continue;
            piece.Position = position;
            // A null scale means that the piece keeps the scale it has.
            if (scale is { } size) piece.LocalScale = size;
        }

        SetTiling(level);
        grid?.Show(level.size);
        if (clear) EnvironmentStartPanel?.Init(level);
        SetBlend(clear ? 1 : 0);
    }

    /// <summary>Copies another environment's state (a skin change): layout, look, coins and panels.</summary>
    public void Init(EnvironmentController refference)
    {
        // Positions are copied rather than computed from the level, so a piece caught halfway
        // through a transition appears where the old one was.
        foreach (var (mine, theirs) in Pairs(refference))
        {
            if (mine is null || theirs is null) continue;
            mine.Position = theirs.Position;
            mine.LocalScale = theirs.LocalScale;
        }

        if (parkingPatternMaterial is not null && refference.parkingPatternMaterial is { } other)
        {
            parkingPatternMaterial.tiling = other.tiling;
            parkingPatternMaterial.blendCoef = other.blendCoef;
        }

        winAmountOfCoins = refference.winAmountOfCoins;
        // The grid's lines are not among the copied pieces; they are drawn anew for the current
        // level.
        if (LevelController.CurrentLevel is { } level) grid?.Show(level.size);

        // The coins still flying count on from where they were, or the win panel would wait for coins that never come.
        collectedAmount = refference.collectedAmount;
        if (coinsGatherTrigger is not null && refference.coinsGatherTrigger is { } gather)
        {
            // The gather box takes over its place and on/off state too, so coins in flight can
            // still touch it.
            coinsGatherTrigger.Transform.Position = gather.Transform.Position;
            coinsGatherTrigger.Enabled = gather.Enabled;
        }

        EnvironmentStartPanel?.CopyFrom(refference.EnvironmentStartPanel);
        EnvironmentWinPanel?.CopyFrom(refference.EnvironmentWinPanel);
    }

    /// <summary>Moves every piece to the new level's layout over 0.5 s, and blends to the playing look.</summary>
    public void NewLevelTransition(Level level)
    {
        foreach (var (piece, position, scale) in Layout(level, 0.05f))
        {
            if (piece is null) continue;
            Tweens.Position(piece, position, 0.5f).SetEase(Ease.SineInOut);
            if (scale is { } size) Tweens.Scale(piece, size, 0.5f).SetEase(Ease.SineInOut);
        }

        // The tiling and the grid lines change at once, while the pieces are still sliding to
        // their places.
        SetTiling(level);
        grid?.Show(level.size);
        StartBlend(1, 0);
    }

    public void FirstTap()
    {
        EnvironmentStartPanel?.FadeOut(blendDuration);
        StartBlend(1, 0);
    }

    public void BlendToClear() => StartBlend(0, 1);

    /// <summary>The win panel and the coin rain.</summary>
    public void ShowWinPanel(Level level, int amountOfCoins)
    {
        // Board input stays off until CollectCoin has counted the last coin.
        UITouchHandler.Enabled = false;
        // Both counters are set before the rain starts, as CollectCoin divides by one and compares
        // them.
        collectedAmount = 0;
        winAmountOfCoins = amountOfCoins;
        EnvironmentWinPanel?.Show(level);
        if (coinsGatherTrigger is not null)
        {
            // The box sits at the same point the coins steer towards, so a coin pulled to the icon
            // runs into it.
            coinsGatherTrigger.Transform.Position = CoinGatherPoint;
            coinsGatherTrigger.Enabled = true;
        }

        CoinsRain.instance?.Rain(level, amountOfCoins, this);
    }

    /// <summary>Where the coins fly to: the win panel's coin icon on the board.</summary>
    public Vector3 CoinGatherPoint => EnvironmentWinPanel?.CoinPoint ?? new Vector3(0, 0, 0);

    /// <summary>One coin has arrived at the icon.</summary>
    public void CollectCoin()
    {
        collectedAmount += 1;
        // The argument climbs with each coin towards 1.25: in a win of 10 the first gives 0.8 and
        // the last 1.25. The cast keeps the division from being a whole-number one, which would
        // give 0 until the last coin.
        GameAudioController.PlayFinalCoinCollect((float)collectedAmount / winAmountOfCoins * 0.5f + 0.75f);
        EnvironmentWinPanel?.CoinCounted(collectedAmount);
        // The exact comparison lets the closing steps run once, at the last coin; they depend on
        // every coin reporting exactly once.
        if (collectedAmount != winAmountOfCoins) return;
        UITouchHandler.Enabled = true;
        Tweens.DelayedCall(1, () => EnvironmentWinPanel?.ShowNoThanks(), this);
    }

    public void CollectCoins()
    {
        // Pays the whole win, not collectedAmount, so the sum does not depend on how many coins
        // have landed.
        GameController.CollectCoins(winAmountOfCoins);
        if (coinsGatherTrigger is not null) coinsGatherTrigger.Enabled = false;
    }

    /// <summary>The win panel's extra button.</summary>
    public void GetX3Click()
    {
        GameController.CollectCoins(winAmountOfCoins);

        // Left on, the gather box would lie on the next level's board.
        if (coinsGatherTrigger is not null) coinsGatherTrigger.Enabled = false;
        GameController.NextLevel(true);
    }

    /// <summary>The end point of a road; any other transform gives the left road's.</summary>
    public Vector3 GetFinishPosition(Transform road)
    {
        var end = road == bottomRoad ? bottomRoadEndPoint : road == rightRoad ? rightRoadEndPoint : road == topRoad ? topRoadEndPoint : leftOutRoadEndPoint;
        // A missing end point gives the board's corner at the origin instead of failing.
        return end?.Position ?? Vector3.Zero;
    }

    /// <summary>Whether a trigger is one of the roads around the board.</summary>
    public bool IsRoad(Transform trigger) => trigger == topRoad || trigger == rightRoad || trigger == bottomRoad || trigger == leftRoad;

    public void ShowStartPanel() => EnvironmentStartPanel?.ShowStartPanel();

    public void DisableTop() => topEnvironment?.GameObject.SetActive(false);

    public void EnableTop() => topEnvironment?.GameObject.SetActive(true);

    public void DisableAll()
    {
        foreach (var piece in (Transform?[])[topEnvironment, rightEnvironment, bottomEnvironment, leftEnvironment]) piece?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Leaves the top piece as it is; after DisableAll, EnableTop is needed as well to bring back
    /// all four sides.
    /// </summary>
    public void EnableBottomLeftAndRight()
    {
        foreach (var piece in (Transform?[])[rightEnvironment, bottomEnvironment, leftEnvironment]) piece?.GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        // Until this has run both panels are null: calls on them do nothing, and CoinGatherPoint
        // falls back to the origin.
        EnvironmentWinPanel = GetComponent<EnvironmentWinPanel>();
        EnvironmentStartPanel = GetComponent<EnvironmentStartPanel>();
    }

    /// <summary>
    /// Yields each piece with its position and, where it depends on the board, its scale. The board
    /// spans x from 0 to w and z from 0 to h. Pieces may be null, so callers must check.
    /// leftEnvironment is not in the list and therefore keeps its own position at every size.
    /// </summary>
    private IEnumerable<(Transform?, Vector3, Vector3?)> Layout(Level level, float middleDepth)
    {
        var (w, h) = (level.size.x, level.size.y);
        yield return (parkingPatternMaterial?.Transform, new Vector3(w * 0.5f, 0, h * 0.5f), new Vector3(w, 1, h));
        yield return (topEnvironment, new Vector3(0, 0, h + 5), null);
        yield return (rightEnvironment, new Vector3(w + 5, 0, h), null);
        yield return (bottomEnvironment, new Vector3(w, 0, -5), null);
        // A border's length is its x scale, for the side borders too, and is 1.5 shorter than the
        // edge: an edge of 10 gives 8.5.
        yield return (leftBorder, new Vector3(0, 0, h * 0.5f), new Vector3(h - 1.5f, 1, 1));
        yield return (topBorder, new Vector3(w * 0.5f, 0, h), new Vector3(w - 1.5f, 1, 1));
        yield return (rightBorder, new Vector3(w, 0, h * 0.5f), new Vector3(h - 1.5f, 1, 1));

        // Along the bottom edge, like the top border along the top one.
        yield return (bottomBorder, new Vector3(w * 0.5f, 0, 0), new Vector3(w - 1.5f, 1, 1));
        yield return (topRoad, new Vector3(-0.25f, 0, h + 0.25f), null);
        yield return (rightRoad, new Vector3(w + 0.25f, 0, h + 0.25f), null);
        yield return (bottomRoad, new Vector3(w + 0.25f, 0, -0.25f), null);
        yield return (leftRoad, new Vector3(-0.25f, 0, -0.25f), null);
        yield return (bottomParking, new Vector3(w + 0.25f, 0, 4.75f), new Vector3(w + 0.5f, 1, 5));
        // The middle parking fills what the two strips of depth 5 leave. With h = 12 and 0.05 the
        // depth is 2.55, and 4.73 + 2.55 = 7.28 lies just past the top parking's 7.25, so no gap
        // shows. Below 10 the formula would turn negative (h = 9 gives about -0.5), so the thin
        // fixed depth is used.
        var depth = h < 10 ? middleDepth : h - 9.5f + middleDepth;
        // Raised by 0.01 so that it does not lie in the same plane as the strips it slightly
        // overlaps.
        yield return (middleParking, new Vector3(-0.25f, 0.01f, 4.73f), new Vector3(w + 0.5f, 1, depth));
        yield return (topParking, new Vector3(-0.25f, 0, h - 5 + 0.25f), new Vector3(w + 0.5f, 1, 5));
        yield return (arrowSign, new Vector3(-1.3f, 0, h + 1.3f), null);
        yield return (buildingSign, new Vector3(w + 1.3f, 0, h + 1.3f), null);
        yield return (trafficLight, new Vector3(w + 1.3f, 0, -1.3f), null);
        // The end points lie 30 units out and lead clockwise seen from above: the top road runs to
        // the right, the right road down, the bottom road to the left and the left road up.
        yield return (topRoadEndPoint, new Vector3(w + 30, 0, h + 2.5f), null);
        yield return (rightRoadEndPoint, new Vector3(w + 2.5f, 0, -30), null);
        yield return (bottomRoadEndPoint, new Vector3(-30, 0, -2.5f), null);
        yield return (leftOutRoadEndPoint, new Vector3(-2.5f, 0, h + 30), null);
    }

    /// <summary>
    /// Matches each piece that Layout places with its counterpart in the other environment. A piece
    /// added to Layout must be added here too, or a skin change leaves it where it was.
    /// </summary>
    private IEnumerable<(Transform?, Transform?)> Pairs(EnvironmentController other)
    {
        yield return (parkingPatternMaterial?.Transform, other.parkingPatternMaterial?.Transform);
        yield return (topEnvironment, other.topEnvironment);
        yield return (rightEnvironment, other.rightEnvironment);
        yield return (bottomEnvironment, other.bottomEnvironment);
        yield return (leftBorder, other.leftBorder);
        yield return (topBorder, other.topBorder);
        yield return (rightBorder, other.rightBorder);
        yield return (bottomBorder, other.bottomBorder);
        yield return (topRoad, other.topRoad);
        yield return (rightRoad, other.rightRoad);
        yield return (bottomRoad, other.bottomRoad);
        yield return (leftRoad, other.leftRoad);
        yield return (bottomParking, other.bottomParking);
        yield return (middleParking, other.middleParking);
        yield return (topParking, other.topParking);
        yield return (arrowSign, other.arrowSign);
        yield return (buildingSign, other.buildingSign);
        yield return (trafficLight, other.trafficLight);
        yield return (topRoadEndPoint, other.topRoadEndPoint);
        yield return (rightRoadEndPoint, other.rightRoadEndPoint);
        yield return (bottomRoadEndPoint, other.bottomRoadEndPoint);
        yield return (leftOutRoadEndPoint, other.leftOutRoadEndPoint);
    }

    private void SetTiling(Level level)
    {
        if (parkingPatternMaterial is not null) parkingPatternMaterial.tiling = new Vector4(level.size.x / 3, 1, 0, 0);
    }

    private void SetBlend(float value)
    {
        // A blend still running would overwrite the value set here on its next frame.
        if (_blend is not null) StopCoroutine(_blend);
        if (parkingPatternMaterial is not null) parkingPatternMaterial.blendCoef = value;
    }

    private void StartBlend(float from, float to)
    {
        if (_blend is not null) StopCoroutine(_blend);
        _blend = StartCoroutine(Blend(from, to));
    }

    private IEnumerator Blend(float from, float to)
    {
        for (var t = 0f; ;)
        {
            // Waiting first means that the first value is written one frame after the start; until
            // then the old look stays.
            yield return null;
            t += Time.DeltaTime;
            // Linear in time: from 1 to 0 over 0.5 s, t = 0.2 gives 0.6. The last step writes the
            // end value itself, so a long frame cannot overshoot, and a duration of 0 ends here
            // without dividing.
            if (parkingPatternMaterial is not null) parkingPatternMaterial.blendCoef = t >= blendDuration ? to : from + t / blendDuration * (to - from);
            if (t >= blendDuration) yield break;
        }
    }
}
