using Corvanta.Platform.Tweening;

namespace Corvanta.Cars;

/// <summary>Holds an animated figure's hands on two handles and its gaze on a point (a driver's hands on the wheel).</summary>
public sealed class IKController : Behaviour, IInverseKinematics
{
    public Transform? LeftHand, RightHand, Head;

    public void OnAnimatorIK(FigureRig rig)
    {
        Hold(rig, IkGoal.LeftHand, LeftHand);
        Hold(rig, IkGoal.RightHand, RightHand);
        if (Head is null) return;
        rig.SetLookAtWeight(1, 1, 1, 1, 0);
        rig.SetLookAtPosition(Head.Position);
    }

    private static void Hold(FigureRig rig, IkGoal goal, Transform? handle)
    {
        if (handle is null) return;
        rig.SetIKPositionWeight(goal, 1);
        rig.SetIKRotationWeight(goal, 1);
        rig.SetIKPosition(goal, handle.Position);
        rig.SetIKRotation(goal, handle.Rotation);
    }
}
