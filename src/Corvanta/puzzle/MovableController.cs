using System.Collections;
using Corvanta.Common;
using Corvanta.Platform.Tweening;
using static Corvanta.Platform.Core.MathUtil;

namespace Corvanta.Puzzle;

/// <summary>A car on the board: slides along its own axis when swiped, snaps back to the grid and bumps when it hits
/// something, tilts when hit, and drives off by its road when it slides into one.</summary>
public sealed class MovableController : Behaviour, IPieceContacts
{
    /// <summary>Below this a turn onto the road would never end, so the turns use at least this speed.</summary>
    private const float SlowestTurnSpeed = 1;

    /// <summary>Swipes on the first level since a car object last started; the first level's hints read it.</summary>
    public static int startTut;

    public float acceleration = 60;
    public float maxSpeed = 20;
    public PieceLook? movableRenderer;
    public Transform? collidablePart;
    public ParticleEffect? exhaustParticle;
    public ParticleEffect? hitParticle;

    public float speed;
    public Vector3 offset;
    public Vector3 movementDirection;
    public bool isMoving;
    public bool isMovingBackwards;
    public bool isCollisionMovement;
    public FinishSnap finishSnap = new();

    private Vector3 _restPartPosition;
    private Coroutine? _greyFade;

    public bool IsTilting { get; set; }

    public bool IsWaitingForOtherCarToPass { get; set; }

    public bool IsInteractable { get; private set; } = true;

    public Transform? Road { get; set; }

    public bool IsFinishing { get; set; }

    public MovableObjectData Data { get; private set; } = new();

    public Vector3 Position => Transform.Position;

    public Vector3 Euler => Transform.EulerAngles;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>The centre of the car's front edge.</summary>
    public Vector3 ForwardPosition => Position + Transform.Forward * Data.element.Size.y * 0.5f;

    /// <summary>The centre of the car's back edge.</summary>
    public Vector3 BackPosition => Position - Transform.Forward * Data.element.Size.y * 0.5f;

    /// <summary>Places the car on its cell and makes it a fresh, idle, swipeable car.</summary>
    public void Init(MovableObjectData data)
    {
        Data = data;
        var size = data.element.Size;
        Transform.EulerAngles = new Vector3(0, data.angle, 0);
        offset = Transform.Rotation.Rotate(new Vector3(size.x, 0, -size.y) * 0.5f);
        Transform.Position = BoardGeometry.Position(size, data.position, data.angle, LevelController.CurrentLevel!.size.y);
        speed = 0;
        isMoving = false;
        movementDirection = Vector3.Zero;
        IsInteractable = true;
        isCollisionMovement = false;
        IsFinishing = false;
        IsWaitingForOtherCarToPass = false;

        // A car taken back mid-tilt or mid-shine would keep its pose and shine for good.
        if (collidablePart is not null)
        {
            collidablePart.LocalEulerAngles = new Vector3(0, 90, 0);
            collidablePart.LocalPosition = _restPartPosition;
        }

        if (movableRenderer is not null)
        {
            movableRenderer.grayscaleIntensity = 0;
            movableRenderer.albedo = Vector4.Zero;
        }
    }

    /// <summary>Starts a slide from a drag: press point minus pointer point, in screen pixels with y up.</summary>
    /// <returns>False when the car refuses the swipe: it is still bumping, or already driving off.</returns>
    public bool TryMove(Vector2 delta)
    {
        // A car already driving off keeps its path: a fresh slide would zero its speed mid-turn.
        if (isCollisionMovement || IsFinishing) return false;
        var alongX = BoardGeometry.SlidesAlongX(Data.angle);
        var axis = alongX ? Vector3.UnitX : Vector3.UnitZ;
        var component = alongX ? delta.X : delta.Y;
        movementDirection = component > 0 ? -axis : axis;
        isMovingBackwards = Vector3.Dot(movementDirection, Transform.Forward) < 0.5f;
        speed = 0;
        isMoving = true;
        StartCoroutine(Shine());
        GameAudioController.VibrateShort();
        TutorialController.OnFirstLevelSwipe(this);
        return true;
    }

    public void SetInteractable(bool interactable)
    {
        if (interactable == IsInteractable) return;
        IsInteractable = interactable;
        if (_greyFade is not null) StopCoroutine(_greyFade);
        if (GameObject.ActiveInHierarchy) _greyFade = StartCoroutine(GreyFade(interactable));
    }

    /// <summary>Takes the car off the board.</summary>
    public void Disable()
    {
        GameObject.SetActive(false);
        IsFinishing = isMoving = isCollisionMovement = IsTilting = false;
        StopAllCoroutines();
    }

    /// <summary>Starts the tilt of this car, hit by a car moving along the direction.</summary>
    public void Collide(Vector3 direction)
    {
        IsTilting = true;
        var yaw = MathF.Round(Euler.Y);
        var a = yaw is 90 or 270 ? 1 : -1;
        var b = yaw is 0 or 180 ? 1 : -1;
        StartCoroutine(Tilt(collidablePart, yaw + 90, a * direction.Z, b * direction.X, car: true, () => IsTilting = false));
    }

    /// <summary>Loses the level; runs 0.8 s after a hit on a "granny".</summary>
    public void GameOverDelay() => LevelController.FinishLevelGameOver();

    void IPieceContacts.OnPieceCollision(PieceCollider other)
    {
        if (!isMoving || IsFinishing) return;
        var isObstacle = other.Layer == PuzzleLayers.Obstacles;
        if (isObstacle)
        {
            if (other.GetComponentInParent<ObstacleController>() is { IsTilting: false } obstacle) obstacle.Collide(movementDirection);
        }
        else if (other.Tag != PuzzleTags.WorldSpaceButton
            && other.GetComponentInParent<MovableController>() is { IsTilting: false, isMoving: false } car)
        {
            car.Collide(movementDirection);
        }

        if (isCollisionMovement) return;
        if (isObstacle) GameAudioController.PlayObstacleHitAudio();
        else
        {
            if (hitParticle is not null)
            {
                var place = hitParticle.Transform.LocalPosition;
                place.Z = isMovingBackwards ? -MathF.Abs(place.Z) : MathF.Abs(place.Z);
                hitParticle.Transform.LocalPosition = place;
                hitParticle.Play();
            }

            GameAudioController.PlayHornShortAudio();
        }

        var position = Position;
        var direction = movementDirection;
        Transform.Position = new Vector3(
            offset.X + MathF.Round(position.X - offset.X - direction.X / 3, MidpointRounding.ToEven),
            offset.Y,
            offset.Z + MathF.Round(position.Z - offset.Z - direction.Z / 3, MidpointRounding.ToEven));
        isCollisionMovement = true;
        StartCoroutine(Bump());
        GameAudioController.VibrateShort();
        if (other.Tag == PuzzleTags.Granny) Invoke(nameof(GameOverDelay), 0.8f);
    }

    void IPieceContacts.OnPieceTrigger(PieceCollider trigger)
    {
        if (!isMoving || IsFinishing || isCollisionMovement) return;

        // Only a road takes a car off the board; any other trigger (the coin gather box) is not an exit.
        if (LevelController.Environment?.IsRoad(trigger.Transform) != true) return;
        IsFinishing = true;
        Road = trigger.Transform;
        StartCoroutine(MoveToFinish(LevelController.GetFinishPosition(Road)));
        GameAudioController.PlayDrivingAwayAudio();
    }

    protected override void Awake()
    {
        IsInteractable = true;
        if (collidablePart is not null) _restPartPosition = collidablePart.LocalPosition;
    }

    protected override void Start()
    {
        startTut = 0;
        IsWaitingForOtherCarToPass = false;
        isCollisionMovement = false;
        IsTilting = false;
    }

    protected override void FixedUpdate()
    {
        if (!isMoving) return;

        // The hit reaction has taken over: the slide ends here.
        if (isCollisionMovement)
        {
            isMoving = false;
            speed = 0;
            return;
        }

        if (speed < maxSpeed) speed = MathF.Min(speed + acceleration * Time.DeltaTime, maxSpeed);
        if (IsFinishing) return;
        Transform.Position += movementDirection * speed * Time.DeltaTime;
    }

    /// <summary>Records the road's end point and runs the four stages.</summary>
    public IEnumerator MoveToFinish(Vector3 finishPosition)
    {
        finishSnap.finishPosition = finishPosition;
        Record(FinishStage.WAITING);
        yield return MoveToFinish(finishSnap);
    }

    public IEnumerator MoveToFinish(FinishSnap snap)
    {
        Record(FinishStage.WAITING);
        yield return IsOtherFinishingMovableClose();

        Record(FinishStage.MOVING_IN_PARKING);
        exhaustParticle?.Play();
        yield return MoveToTarget(EdgeTarget(), final: false);

        Record(FinishStage.ROTATING);
        yield return isMovingBackwards ? BeckwardsCircle() : MoveInCircle();

        Record(FinishStage.FINISHING);
        yield return MoveToTarget(snap.finishPosition, final: true);
        LevelController.MovableFinished(this);
        exhaustParticle?.Stop();
        IsFinishing = false;
    }

    /// <summary>Waits, nudging and hooting every 0.5 s, while a car ahead on the same road is close.</summary>
    public IEnumerator IsOtherFinishingMovableClose()
    {
        while (LevelController.IsOtherFinishingMovableClose(this))
        {
            IsWaitingForOtherCarToPass = true;
            if (collidablePart is { } part)
            {
                var rest = part.LocalPosition;
                var nudge = rest + new Vector3(0, 0, isMovingBackwards ? -0.3f : 0.3f);
                Tweens.LocalPosition(part, nudge, 0.15f).SetEase(Ease.QuadOut)
                    .OnComplete(() => Tweens.LocalPosition(part, rest, 0.15f).SetEase(Ease.SineInOut));
            }

            GameAudioController.PlayHornShortAudio();
            yield return Wait.Seconds(0.5f);
        }

        IsWaitingForOtherCarToPass = false;
    }

    /// <summary>Drives straight to the target at the current speed; the final drive also ends once the car is out of
    /// every camera's view, with the finish sound.</summary>
    public IEnumerator MoveToTarget(Vector3 target, bool final)
    {
        while (true)
        {
            Transform.Position = MoveTowards(Position, target, speed * Time.DeltaTime);
            if (final && !CameraController.IsVisible(Position, Data.element.Size.y * 0.5f))
            {
                GameAudioController.PlayFinishAudio();
                yield break;
            }

            if (Vector3.Distance(Position, target) < 0.001f) yield break;
            yield return null;
        }
    }

    /// <summary>A quarter circle of radius 2.5 to the right.</summary>
    public IEnumerator MoveInCircle()
    {
        const float radius = 2.5f;
        var theta0 = Euler.Y;
        var duration = 3.926991f / MathF.Max(speed, SlowestTurnSpeed);
        var rate = 90 / duration;
        var start = Position;
        var centre = start - radius * new Vector3(MathF.Cos(theta0 * DegToRad + MathF.PI), 0, MathF.Sin(theta0 * DegToRad));
        for (var t = 0f; ;)
        {
            yield return null;
            t += Time.DeltaTime;
            var theta = t >= duration ? theta0 + 90 : theta0 + rate * t;
            Transform.Position = centre + radius * new Vector3(MathF.Cos(theta * DegToRad + MathF.PI), 0, MathF.Sin(theta * DegToRad));
            Transform.EulerAngles = new Vector3(0, theta, 0);
            if (t >= duration) yield break;
        }
    }

    /// <summary>Two eighth circles: reversing to a stop, then forwards, turning the heading by -90 degrees.</summary>
    public IEnumerator BeckwardsCircle()
    {
        const float deceleration = 400;
        var entry = MathF.Max(speed, SlowestTurnSpeed);
        var duration = entry / deceleration;
        var arc = 0.5f * deceleration * duration * duration;
        var radius = 4 * arc / MathF.PI;
        var theta0 = Euler.Y * DegToRad;
        var first = Position - radius * new Vector3(MathF.Cos(theta0 + MathF.PI), 0, MathF.Sin(theta0));
        for (var t = 0f; ;)
        {
            yield return null;
            t += Time.DeltaTime;
            var theta = t >= duration ? theta0 - arc / radius : theta0 - (entry * t - 0.5f * deceleration * t * t) / radius;
            Pose(first + radius * new Vector3(MathF.Cos(theta + MathF.PI), 0, MathF.Sin(theta)), theta);
            if (t >= duration) break;
        }

        var theta1 = theta0 - arc / radius;
        var second = Position + radius * new Vector3(-MathF.Cos(theta1), 0, MathF.Sin(theta1));
        for (var t = 0f; ;)
        {
            yield return null;
            t += Time.DeltaTime;
            var theta = t >= duration ? theta1 - arc / radius : theta1 - 0.5f * deceleration * t * t / radius;
            Pose(second + radius * new Vector3(MathF.Cos(theta), 0, -MathF.Sin(theta)), theta);
            if (t >= duration) yield break;
        }
    }

    /// <summary>The tilt of a hit piece's part through the configured stages, back to its pose at the start.</summary>
    internal static IEnumerator Tilt(Transform? part, float turn, float xRotation, float zRotation, bool car, Action done)
    {
        if (part is null)
        {
            done();
            yield break;
        }

        var rest = part.LocalEulerAngles;
        var start = rest;
        foreach (var stage in GameController.instance?.GameConfigurations.CollisionData ?? [])
        {
            var v = Rotations.Yaw(turn).Rotate(new Vector3(xRotation, 0, zRotation));
            var target = car ? new Vector3(v.X * stage.offset, 90, v.Z * stage.offset) : v * stage.offset;
            var (from, to) = (Signed(start), Signed(target));
            for (var t = 0f; t < stage.duration;)
            {
                yield return null;
                t += Time.DeltaTime;
                start = from + Easing.Evaluate(stage.easeFunction, t / stage.duration) * (to - from);
                part.LocalEulerAngles = start;
            }
        }

        part.LocalEulerAngles = rest;
        done();
    }

    private static Vector3 Signed(Vector3 angles) =>
        new(DeltaAngle(0, angles.X), angles.Y > 180 ? angles.Y - 360 : angles.Y, DeltaAngle(0, angles.Z));

    private IEnumerator Bump()
    {
        var from = Position;
        var to = from + 0.3f * movementDirection;
        yield return Slide(from, to, 0.075f);
        yield return Slide(to, from, 0.075f);
        Transform.Position = from;
        isCollisionMovement = false;
    }

    private IEnumerator Slide(Vector3 from, Vector3 to, float duration)
    {
        for (var t = 0f; t < duration;)
        {
            yield return null;
            t += Time.DeltaTime;
            Transform.Position = Vector3.Lerp(from, to, MathF.Min(1, t / duration));
        }
    }

    private IEnumerator Shine()
    {
        if (movableRenderer is not { } look) yield break;
        var bright = new Vector4(0.4f);
        yield return Fade(look, Vector4.Zero, bright, Ease.SineOut);
        yield return Fade(look, bright, Vector4.Zero, Ease.SineIn);
        look.albedo = Vector4.Zero;
    }

    private static IEnumerator Fade(PieceLook look, Vector4 from, Vector4 to, Ease ease)
    {
        for (var t = 0f; t < 0.2f;)
        {
            yield return null;
            t += Time.DeltaTime;
            look.albedo = Vector4.Lerp(from, to, Easing.Evaluate(ease, t / 0.2f));
        }
    }

    private IEnumerator GreyFade(bool interactable)
    {
        for (var t = 0f; ;)
        {
            yield return null;
            t += Time.DeltaTime;
            if (movableRenderer is not null) movableRenderer.grayscaleIntensity = Math.Clamp(interactable ? 1 - t : t, 0, 1);
            if (t >= 1) yield break;
        }
    }

    private Vector3 EdgeTarget()
    {
        var size = LevelController.CurrentLevel!.size;
        var beyond = isMovingBackwards ? 1.5f : 0;
        var (x, z) = (Position.X, Position.Z);
        var d = movementDirection;
        if (d.Z > 0.5f) return new Vector3(x, 0, size.y + beyond);
        if (d.Z < -0.5f) return new Vector3(x, 0, -beyond);
        if (d.X > 0.5f) return new Vector3(size.x + beyond, 0, z);
        return new Vector3(-beyond, 0, z);
    }

    private void Pose(Vector3 position, float yawRadians)
    {
        Transform.Position = position;
        Transform.EulerAngles = new Vector3(0, yawRadians * RadToDeg, 0);
    }

    private void Record(FinishStage stage)
    {
        finishSnap.stage = stage;
        finishSnap.position = Position;
        finishSnap.euler = Euler;
    }

    protected internal override void OnCloned() => finishSnap = new FinishSnap();
}
