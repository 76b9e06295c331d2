/*
 * Turns the car's inputs into forces, torques and wheel angles once per physics step. FixedUpdate
 * is the entry: it calls Drive, which itself runs Brake, SteerHelper, Traction and Nitro, and then
 * the steps that correct or show the result. State carries over between steps: velocityDir is
 * computed last and read by the next Drive, and the motor torque uses the speedLimit and reversing
 * settled one step earlier. currentSpeed comes rounded from LateUpdate in the chosen unit, while
 * the body's velocity is in metres per second. The lists and the nitro speeds need the setup that
 * OnEnable runs.
 */
using Corvanta.Platform.Physics;
using Corvanta.Platform.Rendering;
using Corvanta.Platform.Vehicles;

namespace Corvanta.Cars;

// The physics step: driving, brakes, the steering assist, traction, the limiter, downforce, the anti-roll bars and nitro.
public sealed partial class DragRacing_Controller
{
    private const float ShowWheelSpin = 900;

    private (WheelCollider? Left, WheelCollider? Right) Driven =>
        _propulsion == Propulsion.RWD ? (RL_WheelCollider, RR_WheelCollider) : (FL_WheelCollider, FR_WheelCollider);

    /// <summary>
    /// A ring of the last three step velocities, from which ImpactSpeed takes the hardest closing
    /// speed at a touch.
    /// </summary>
    private readonly Vector3[] _recentVelocities = new Vector3[3];
    private int _recentIndex;

    protected override void FixedUpdate()
    {
        // Recorded ahead of the early returns, so a collision has fresh velocities even while the
        // car is held or in its show.
        if (rigid is not null) _recentVelocities[_recentIndex++ % _recentVelocities.Length] = rigid.Velocity;
        if (!StartDragBool) return;
        if (!controllable)
        {
            BurnoutShow();
            return;
        }

        if (BurnoutBool) return;
        Drive();
        WheelAllignment();
        WheelSpin();
        SpeedLimiter();
        ApplyDownforce();
        StabilizerBars();
        velocityDir = CalculateVelocityDirection();
    }

    // The rear tyres spin in smoke while the car rocks.
    private void BurnoutShow()
    {
        if (BurnoutBool)
        {
            foreach (var wheel in new[] { RL_Wheel, RR_Wheel }) wheel?.Rotate(new Vector3(ShowWheelSpin * Time.DeltaTime, 0, 0));
            DriftSmoke?.SetActive(true);
        }
        else
        {
            DriftSmoke?.SetActive(false);
        }
    }

    public void Drive()
    {
        if (!controllable || rigid is null) return;
        var (left, right) = Driven;
        if (currentSpeed <= speedLimit)
        {
            // In reverse the brake pedal is the throttle: with an engineTorque of 800, a
            // brakeInput of 0.5 gives -400.
            var torque = reversing ? -engineTorque * brakeInput : engineTorque * motorInput;
            SetMotor(left, right, torque);
            if (_propulsion == Propulsion.FWD && !reversing) SetSteer(FL_WheelCollider, FR_WheelCollider, steerInput * 10);
        }

        // Must follow SetMotor, because braking overwrites the motor torque of the driven wheels
        // with 0.
        Brake();
        SteerHelper();
        Traction();

        // The lock narrows with speed: with a maxSteerAngle of 30 and a topSpeed of 150 it is 30
        // at rest and 22.5 at 150.
        currentSteerAngle = MathUtil.Lerp(maxSteerAngle, maxSteerAngle / 2, currentSpeed / (2 * topSpeed));
        SetSteer(RL_WheelCollider, RR_WheelCollider, Math.Clamp(currentSteerAngle * steerInput, -maxSteerAngle, maxSteerAngle));

        // The brake pedal selects reverse only once the car has all but stopped or already rolls
        // backwards in its own axes; until then it brakes.
        if (brakeInput > 0 && velocityDir.Z <= 0.01f) (reversing, speedLimit) = (true, maxReverseSpeed);
        else (reversing, speedLimit) = (false, topSpeed);

        if (steeringWheel is not null && FL_WheelCollider is not null)
        {
            var goal = Transform.Rotation * Rotations.Euler(10, 0, -2 * FL_WheelCollider.SteerAngle);
            steeringWheel.Rotation = Rotations.Slerp(steeringWheel.Rotation, goal, 5 * Time.DeltaTime);
        }

        if (currentSpeed < speedLimit && motorInput > 0) rigid.AddForce(Transform.Forward * boost);
        // Runs after speedLimit is set, so a topSpeed changed by nitro reaches the limit in the
        // next step.
        if (enableNitro) Nitro();
    }

    public void Brake()
    {
        if (rigid is null) return;
        var (left, right) = Driven;
        if (!reversing && brakeInput > 0 && handbrakeInput < 0.1f)
        {
            rigid.AddForce(-Transform.Forward * brakeForce);
            foreach (var wheel in new[] { left, right })
            {
                if (wheel is null) continue;
                (wheel.BrakeTorque, wheel.MotorTorque) = (brakeTorque * brakeInput, 0);
            }
        }
        else
        {
            // Brake torque stays on a collider until it is overwritten, so it is cleared here
            // before the handbrake sets its own below.
            foreach (var wheel in wheelcolliderList)
            {
                if (wheel is not null) wheel.BrakeTorque = 0;
            }
        }

        if (handbrakeInput > 0)
        {
            foreach (var wheel in new[] { RL_WheelCollider, RR_WheelCollider })
            {
                if (wheel is not null) wheel.BrakeTorque = handbrakeTourque * handbrakeInput;
            }
        }

        // Coasting drag: with both pedals up, a force of 250 works against the direction of
        // travel. It ends at 1 m/s so that it does not push a nearly still car to and fro.
        if (motorInput == 0 && brakeInput == 0 && rigid.Velocity.Length() > 1)
        {
            rigid.AddForce(Transform.Forward * (velocityDir.Z >= 0.01f ? -250 : 250));
        }

        // The pedal alone decides, so the lights also show while it drives the car in reverse.
        brakelightGroup?.SetActive(brakeInput > 0.3f);
    }

    public void SteerHelper()
    {
        if (rigid is null) return;
        foreach (var wheel in wheelcolliderList)
        {
            // One missing or airborne wheel ends the assist and leaves currentRotation at the last
            // heading taken on the ground.
            if (wheel is null || !wheel.GetGroundHit(out var hit) || hit.Normal == Vector3.Zero) return;
        }

        var yaw = Transform.EulerAngles.Y;
        var change = MathUtil.DeltaAngle(currentRotation, yaw);
        // Turns the velocity part of the way after the body: a yaw of 2 degrees with a steerHelper
        // of 0.8 turns it by 0.8. A jump of 10 or more, as after a flight or a reset, only renews
        // the stored heading.
        if (MathF.Abs(change) < 10)
        {
            rigid.Velocity = Rotations.AngleAxis(change * steerHelper * 0.5f, Vector3.UnitY).Rotate(rigid.Velocity);
        }

        currentRotation = yaw;
    }

    public void Traction()
    {
        var (left, right) = Driven;
        if (left is null) return;
        var grip = left.SidewaysFriction with { Stiffness = 1 + traction };
        left.SidewaysFriction = grip;
        if (right is not null) right.SidewaysFriction = grip;
    }

    public void WheelAllignment()
    {
        // Both lists pair by index in the order SetupWheels gives them; an empty slot skips only
        // its own wheel.
        for (var i = 0; i < Math.Min(wheelcolliderList.Count, wheeltransformList.Count); i++)
        {
            if (wheelcolliderList[i] is not { } wheel || wheeltransformList[i] is not { } mesh) continue;
            wheel.GetWorldPose(out var position, out var rotation);
            (mesh.Position, mesh.Rotation) = (position, rotation);
        }
    }

    public void WheelSpin()
    {
        for (var i = 0; i < Math.Min(wheelcolliderList.Count, wheelsComponent.Count); i++)
        {
            if (wheelcolliderList[i] is not { } wheel || wheelsComponent[i] is not { } effects) continue;
            wheel.GetGroundHit(out var hit);
            effects.shouldEmit = MathF.Abs(hit.ForwardSlip) >= forwardSlipLimit || MathF.Abs(hit.SidewaysSlip) >= sidewaySlipLimit;
        }
    }

    public void SpeedLimiter()
    {
        if (rigid is null || currentSpeed <= speedLimit) return;
        var velocity = rigid.Velocity;
        // The limit is in the speed unit and the velocity is not: 150 mph becomes about 67 m/s.
        // When nitro ends above the normal limit, the speed is cut in one step.
        if (velocity != Vector3.Zero) rigid.Velocity = Vector3.Normalize(velocity) * (speedLimit / UnitFactor);
        var (left, right) = Driven;
        // Drive leaves the torque alone above the limit, so the last value would go on pushing
        // without this.
        SetMotor(left, right, 0);
    }

    public void ApplyDownforce()
    {
        if (rigid is not null) rigid.AddForce(-Transform.Up * downforce * rigid.Velocity.Length());
    }

    public void StabilizerBars()
    {
        if (rigid is null) return;
        Bar(FL_WheelCollider, FR_WheelCollider);
        Bar(RL_WheelCollider, RR_WheelCollider);
        if (RL_WheelCollider?.IsGrounded == true && RR_WheelCollider?.IsGrounded == true && currentSpeed > 5)
        {
            rigid.AddRelativeTorque(Vector3.UnitY * (steerInput * motorInput * 5000));
        }
    }

    // One anti-roll bar: the more compressed side is pushed down less and the other side more.
    private void Bar(WheelCollider? left, WheelCollider? right)
    {
        if (left is null || right is null) return;
        var (leftGrounded, leftTravel) = Travel(left);
        var (rightGrounded, rightTravel) = Travel(right);
        // Travel is smaller on the compressed side: 0.3 left and 0.5 right at 8000 give -1600,
        // which lifts the left side and presses the right one down by the same amount.
        var force = (leftTravel - rightTravel) * antiRollAmount;
        if (leftGrounded) rigid!.AddForceAtPosition(-left.Transform.Up * force, left.Transform.Position);
        if (rightGrounded) rigid!.AddForceAtPosition(right.Transform.Up * force, right.Transform.Position);
    }

    private static (bool Grounded, float Travel) Travel(WheelCollider wheel)
    {
        // A wheel off the ground counts as fully extended; the second test also keeps the division
        // below from a zero distance.
        if (!wheel.GetGroundHit(out var hit) || wheel.SuspensionDistance <= 0) return (false, 1);
        var local = wheel.Transform.InverseTransformPoint(hit.Point);
        // With the contact 0.45 below the wheel's centre, a radius of 0.35 and a suspension
        // distance of 0.2, the travel is 0.5.
        return (true, (-local.Y - wheel.Radius) / wheel.SuspensionDistance);
    }

    /// <summary>The body's velocity in the car's own axes.</summary>
    public Vector3 CalculateVelocityDirection() =>
        rigid is null ? Vector3.Zero : Vector3.Transform(rigid.Velocity, Quaternion.Inverse(Transform.Rotation));

    public void Nitro()
    {
        if (rigid is null) return;
        var dt = Time.DeltaTime;
        if (usingNitro && nitroCapacity > 0 && motorInput > 0)
        {
            topSpeed = nitroTopSpeed;
            // A full capacity of 1 lasts 4 s at a rate of 0.25, and MoveTowards stops it at 0.
            nitroCapacity = MathUtil.MoveTowards(nitroCapacity, 0, nitroDepletionRate * dt);
            rigid.AddForce(Transform.Forward * nitroStrength, ForceMode.Acceleration);
            if (nitroAudioSource is not null)
            {
                if (!nitroAudioSource.IsPlaying) nitroAudioSource.Play();
                nitroAudioSource.Volume = MathUtil.Lerp(nitroAudioSource.Volume, 1, 2 * dt);
                nitroAudioSource.Pitch = MathUtil.Lerp(nitroAudioSource.Pitch, 1.5f, 2 * dt);
            }

            foreach (var flame in nitroGroup?.Transform.Children ?? [])
            {
                // SetupMisc switched the emitters' own emission off, so flames appear only through
                // this one particle per step.
                flame.GetComponent<ParticleEmitter>()?.Emit(1);
            }

            return;
        }

        if (nitroAudioSource is not null)
        {
            // The sound fades but is not stopped, which is why the burn above checks IsPlaying
            // before it plays.
            nitroAudioSource.Volume = MathUtil.Lerp(nitroAudioSource.Volume, 0, 2 * dt);
            nitroAudioSource.Pitch = MathUtil.Lerp(nitroAudioSource.Pitch, 1, 2 * dt);
        }

        topSpeed = topspeedCache;
        // Refills only with the nitro input released; holding it on an empty tank gains nothing.
        // At 0.1 a full refill takes 10 s.
        if (!usingNitro && nitroRegenerationRate > 0) nitroCapacity = MathUtil.MoveTowards(nitroCapacity, 1, nitroRegenerationRate * dt);
    }

    private static void SetMotor(WheelCollider? left, WheelCollider? right, float torque)
    {
        if (left is not null) left.MotorTorque = torque;
        if (right is not null) right.MotorTorque = torque;
    }

    private static void SetSteer(WheelCollider? left, WheelCollider? right, float angle)
    {
        if (left is not null) left.SteerAngle = angle;
        if (right is not null) right.SteerAngle = angle;
    }
}
