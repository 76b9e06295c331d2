namespace Corvanta.Platform.Tweening;

/// <summary>A limb a figure's inverse-kinematics pass can place.</summary>
public enum IkGoal
{
    LeftHand,
    RightHand,
}
