/*
 * Moves one pooled coin by its own step-by-step motion, from the drop to the coin counter. Init
 * resets it for a new fall, the first bounce schedules EnableForce, and FixedUpdate then steers it
 * to the environment's gather point. Arrive ends the flight, and CollectCoin is called only after
 * the coin has shrunk.
 */
using Corvanta.Platform.Tweening;

namespace Corvanta.Puzzle;

/// <summary>A coin of the win's rain: it falls onto the road, bounces, then is pulled to the coin icon and counted
/// there, once.</summary>
public sealed class Coin : Behaviour
{
    private const float Gravity = 9.81f;

    public Vector3 velocity;
    public bool forceEnabled;
    public bool collided;
    public bool triggerable;
    /// <summary>
    /// Seconds since the pull began; it stays 0 during the fall.
    /// </summary>
    public float timeAlive;
    public PieceCollider? body;

    private bool _arrived;

    public void Init(Vector3 position, Quaternion rotation, Vector3 startVelocity)
    {
        Transform.SetPose(position, rotation);
        Transform.LocalScale = Vector3.One;
        GameObject.SetActive(true);
        forceEnabled = collided = triggerable = _arrived = false;
        timeAlive = 0;
        velocity = startVelocity;
        // A pending EnableForce from an earlier use would start the pull in the middle of the new
        // fall.
        CancelInvoke();
    }

    /// <summary>Starts the pull towards the coin icon.</summary>
    public void EnableForce()
    {
        triggerable = forceEnabled = true;
        timeAlive = 0;
    }

    protected override void FixedUpdate()
    {
        if (_arrived) return;
        var dt = Time.DeltaTime;
        var environment = LevelController.Environment;
        if (forceEnabled && environment is not null)
        {
            timeAlive += dt;
            var towards = Vector3.Normalize(environment.CoinGatherPoint - Transform.Position);
            // The pull grows from 20 to 50 over its 2 seconds; the division below damps the speed,
            // by 1.04 at a step of 0.02 s.
            velocity += towards * (20 + 15 * timeAlive) * dt;
            velocity /= 1 + 2 * dt;
        }
        else velocity.Y -= Gravity * dt;

        var position = Transform.Position + velocity * dt;
        if (position.Y <= 0 && velocity.Y < 0)
        {
            position.Y = 0;
            velocity.Y = -velocity.Y * 0.3f;
            if (!collided)
            {
                collided = true;
                GameAudioController.PlayFinalCoinCollect(0.75f);
                GameAudioController.VibrateShort();
                Invoke(nameof(EnableForce), 0.7f);
            }
        }

        Transform.Position = position;
        if (!forceEnabled || environment is null) return;
        var inside = triggerable && environment.coinsGatherTrigger is { } gather && body is not null && PuzzlePhysics.Touch(body, gather);
        // The time limit also brings in a coin that misses the box, since the win waits for the
        // full count.
        if (inside || timeAlive >= 2) Arrive(environment);
    }

    private void Arrive(EnvironmentController environment)
    {
        _arrived = true;
        triggerable = forceEnabled = false;
        // The environment is looked up again at the end, because a skin change during the shrink
        // may have replaced it.
        Tweens.Scale(Transform, 0, 0.15f).SetEase(Ease.QuadIn).OnComplete(() => Tweens.DelayedFrames(1, () =>
        {
            GameObject.SetActive(false);
            Transform.LocalScale = Vector3.One;
            (LevelController.Environment ?? environment).CollectCoin();
            GameAudioController.VibrateShort();
        }, this));
    }
}
