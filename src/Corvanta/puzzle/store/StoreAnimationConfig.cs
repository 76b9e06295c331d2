namespace Corvanta.Puzzle.Store;

/// <summary>How the store screen comes in and goes out: stage lists per target, and how long after a close the canvas
/// is switched off.</summary>
public sealed class StoreAnimationConfig
{
    public List<AnimationStage<Vector3>> circleScale = [];
    public List<AnimationStage<Color>> circleColor = [];
    public List<AnimationStage<Vector2>> panelPosition = [];
    public List<AnimationStage<float>> panelFade = [];
    public List<AnimationStage<Vector2>> previewPosition = [];
    public List<AnimationStage<float>> previewFade = [];
    public List<AnimationStage<Vector3>> circleScaleBack = [];
    public List<AnimationStage<Color>> circleColorBack = [];
    public List<AnimationStage<Vector2>> panelPositionBack = [];
    public List<AnimationStage<float>> panelFadeBack = [];
    public List<AnimationStage<Vector2>> previewPositionBack = [];
    public List<AnimationStage<float>> previewFadeBack = [];
    public float backDuration;
}
