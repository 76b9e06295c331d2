using Corvanta.Platform.Devices;
using Corvanta.Platform.Tweening;
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>The base of the puzzle's canvases: on a window wider than the layout it scales by the height, and a frame
/// after waking it knows its width.</summary>
public abstract class UICanvasAbstract : Behaviour
{
    public Canvas? mainCanvas;
    public RectTransform? mainPanel;
    public CanvasScaler? mainCanvasScaler;

    public float CanvasWidth { get; private set; }

    protected override void Awake()
    {
        if (mainCanvasScaler is { } scaler && scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y < Screen.Aspect)
        {
            scaler.Match = 1;
        }

        Tweens.DelayedFrames(1, () => CanvasWidth = mainCanvas?.Size.X ?? 0, this);
    }
}
