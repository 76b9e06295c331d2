/*
 * Places an obstacle on the board and plays its reactions to cars. Init sets the pose from the
 * placement data and, for a moving piece, starts a cycle that slides the moving part and switches
 * the blocking collider step by step. Collide turns a car's direction into an animation trigger, a
 * particle burst and a tilt, with IsTilting true until the tilt reports its end. Awake has to run
 * before Init and Collide, as both use the rest poses it stores. Disable ends cycle and tilt
 * together.
 */
using System.Collections;
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>A piece that stands in the way: still, or walking a fixed cycle; it tilts and animates when a car hits it.</summary>
public sealed class ObstacleController : Behaviour
{
    public Transform? collidablePart;
    public ObstacleCollisionAnimation? collisionAnimation;
    public ParticleEffect? collisionParticle;
    public bool changeRotation;
    public bool isMoving;
    public Transform? movablePart;
    public PieceCollider? blockingCollider;
    public List<MovementData> movementData = [];
    public Vector3 offset;

    private Vector3 _restPartPosition;
    private Vector3 _particleRotation;

    public bool IsTilting { get; private set; }

    public ObstacleData Data { get; private set; } = new();

    public void Init(ObstacleData data)
    {
        Data = data;
        var size = data.element.Size;
        Transform.EulerAngles = new Vector3(0, data.angle, 0);
        // Half the footprint turned by the yaw just set, so the rotation must come first; a 2x1
        // piece at yaw 0 gives (1, 0, -0.5).
        offset = Transform.Rotation.Rotate(new Vector3(size.x, 0, -size.y) * 0.5f);
        Transform.Position = BoardGeometry.Position(size, data.position, data.angle, LevelController.CurrentLevel!.size.y);
        if (collidablePart is not null) collidablePart.LocalEulerAngles = Vector3.Zero;
        if (movablePart is not null) movablePart.LocalPosition = _restPartPosition;
        // An inactive piece gets no cycle, and only another Init starts one.
        if (isMoving && movementData.Count > 0 && GameObject.ActiveInHierarchy) StartCoroutine(Cycle());
        IsTilting = false;
    }

    /// <summary>Tilt, animation and particle of a hit by a car moving along the direction.</summary>
    public void Collide(Vector3 direction)
    {
        // Rounded so that the exact comparisons with 0, 90, 180 and 270 below hold despite float
        // error.
        var yaw = MathF.Round(Transform.EulerAngles.Y);
        // Expects an exact unit axis; whatever matches none of the three tests counts as -Z, 180.
        var hit = direction.X == 1 ? 90 : direction.X == -1 ? 270 : direction.Z == 1 ? 0 : 180;
        if (collisionAnimation is not null && Trigger(Rotations.Yaw(hit - yaw).Rotate(-Vector3.UnitZ)) is { } trigger)
        {
            collisionAnimation.SetTrigger(trigger);
        }

        if (collisionParticle is not null)
        {
            // Added to the stored rotation, not the current one, so repeated hits do not add up.
            if (changeRotation) collisionParticle.Transform.EulerAngles = _particleRotation + new Vector3(0, hit, 0);
            collisionParticle.Play();
        }

        // Set before the coroutine starts, so that its callback has the last word.
        IsTilting = true;
        var a = yaw is 90 or 270 ? 1 : -1;
        var b = yaw is 0 or 180 ? 1 : -1;
        StartCoroutine(MovableController.Tilt(collidablePart, yaw + 180, a * direction.Z, b * direction.X, car: false,
            () => IsTilting = false));
    }

    public void Disable()
    {
        // Stopping the tilt also drops its callback, so the flag is cleared by hand.
        IsTilting = false;
        StopAllCoroutines();
    }

    protected override void Awake()
    {
        if (movablePart is not null) _restPartPosition = movablePart.LocalPosition;
        if (collisionParticle is not null) _particleRotation = collisionParticle.Transform.LocalEulerAngles;
    }

    /// <summary>
    /// Takes the hit in the obstacle's own frame: a car moving +Z into a piece at yaw 0 gives -Z,
    /// hence Back. Null, off the four axes, skips only the animation.
    /// </summary>
    private static string? Trigger(Vector3 v)
    {
        static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        if (Near(v, -Vector3.UnitZ)) return ObstacleCollisionAnimation.Back;
        if (Near(v, Vector3.UnitZ)) return ObstacleCollisionAnimation.Front;
        if (Near(v, -Vector3.UnitX)) return ObstacleCollisionAnimation.Left;
        if (Near(v, Vector3.UnitX)) return ObstacleCollisionAnimation.Right;
        return null;
    }

    /// <summary>
    /// Needs a non-empty list, which Init checks; an empty one would loop without ever yielding.
    /// </summary>
    private IEnumerator Cycle()
    {
        while (true)
        {
            foreach (var step in movementData)
            {
                if (blockingCollider is { } box)
                {
                    // Never close onto a car that stands in the way; the box is the collider's own, turned with it.
                    while (!box.Enabled && step.isInteractable
                        && PuzzlePhysics.Current.CheckBox(box.WorldCenter, box.HalfExtents, box.Rotation, 1 << PuzzleLayers.Cars))
                    {
                        yield return Wait.Seconds(0.1f);
                    }
                }

                if (movablePart is not null)
                {
                    Tweens.LocalPosition(movablePart, step.position, step.duration).SetEase(step.easeFunction);
                }

                // Switched as the slide begins, so the step's blocking state holds for its whole
                // duration.
                if (blockingCollider is not null) blockingCollider.Enabled = step.isInteractable;
                yield return Wait.Seconds(step.duration);
                movablePart?.Rotate(new Vector3(0, 180, 0));
                yield return null;
            }
        }
    }
}
