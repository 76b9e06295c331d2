namespace Corvanta.Platform.Ui;

/// <summary>Which way a slider or scrollbar grows from its lowest value.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
