namespace Corvanta.Platform.Tweening;

/// <summary>For behaviours on an animated figure: sets the figure's goals during its inverse-kinematics pass.</summary>
public interface IInverseKinematics
{
    void OnAnimatorIK(FigureRig rig);
}
