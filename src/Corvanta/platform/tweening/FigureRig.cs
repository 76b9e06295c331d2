namespace Corvanta.Platform.Tweening;

/// <summary>An animated figure's inverse-kinematics pass. After the frame's animation it asks the behaviours on its
/// object for goals (each pass starts with every weight at 0), then moves the hands towards their goals and turns the
/// head towards the look-at point, each by its weight.</summary>
public sealed class FigureRig : Behaviour
{
    private readonly (Vector3 Position, Quaternion Rotation, float PositionWeight, float RotationWeight)[] _goals = new (Vector3, Quaternion, float, float)[2];

    public Transform? LeftHandBone { get; set; }

    public Transform? RightHandBone { get; set; }

    public Transform? HeadBone { get; set; }

    /// <summary>The look-at weights of the last pass: overall, body, head, eyes and the clamp (0 is no limit).</summary>
    public (float Weight, float Body, float Head, float Eyes, float Clamp) LookAtWeights { get; private set; }

    /// <summary>The look-at point of the last pass.</summary>
    public Vector3 LookAtPosition { get; private set; }

    public void SetIKPosition(IkGoal goal, Vector3 position) => _goals[(int)goal].Position = position;

    public void SetIKRotation(IkGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;

    public void SetIKPositionWeight(IkGoal goal, float weight) => _goals[(int)goal].PositionWeight = Math.Clamp(weight, 0, 1);

    public void SetIKRotationWeight(IkGoal goal, float weight) => _goals[(int)goal].RotationWeight = Math.Clamp(weight, 0, 1);

    public void SetLookAtWeight(float weight, float body = 0, float head = 1, float eyes = 0, float clamp = 0.5f) =>
        LookAtWeights = (weight, body, head, eyes, clamp);

    public void SetLookAtPosition(Vector3 position) => LookAtPosition = position;

    protected override void LateUpdate()
    {
        for (var i = 0; i < _goals.Length; i++) _goals[i] = (Vector3.Zero, Quaternion.Identity, 0, 0);
        LookAtWeights = default;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } and IInverseKinematics pass) pass.OnAnimatorIK(this);
        }

        Place(LeftHandBone, _goals[(int)IkGoal.LeftHand]);
        Place(RightHandBone, _goals[(int)IkGoal.RightHand]);
        if (HeadBone is { } head && LookAtWeights.Weight * LookAtWeights.Head > 0)
        {
            var towards = LookAtPosition - head.Position;
            if (towards.LengthSquared() > 1e-8f)
            {
                head.Rotation = Rotations.Slerp(head.Rotation, Rotations.Look(towards), LookAtWeights.Weight * LookAtWeights.Head);
            }
        }
    }

    private static void Place(Transform? bone, (Vector3 Position, Quaternion Rotation, float PositionWeight, float RotationWeight) goal)
    {
        if (bone is null) return;
        if (goal.PositionWeight > 0) bone.Position = Vector3.Lerp(bone.Position, goal.Position, goal.PositionWeight);
        if (goal.RotationWeight > 0) bone.Rotation = Rotations.Slerp(bone.Rotation, goal.Rotation, goal.RotationWeight);
    }
}
