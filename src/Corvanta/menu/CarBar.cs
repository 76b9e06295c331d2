using Corvanta.Platform.Ui;

namespace Corvanta.Menu;

/// <summary>The strip of car cards under the showroom: dragged or wheeled sideways within its content's width. Its
/// content is the rig's car bar.</summary>
public sealed class CarBar : Behaviour, IDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>Canvas units per wheel notch.</summary>
    public float wheelStep = 160;

    public void OnDrag(PointerEventData eventData)
    {
        var scale = content?.Canvas?.ScaleFactor ?? 1;
        Move(eventData.Delta.X / scale);
    }

    public void OnScroll(PointerEventData eventData) => Move(eventData.ScrollDelta.Y * wheelStep);

    private void Move(float by)
    {
        if (content is null || GetComponent<RectTransform>() is not { } view) return;
        var least = Math.Min(0, view.Size.X - content.Size.X);
        var x = Math.Clamp(content.AnchoredPosition.X + by, least, 0);
        content.AnchoredPosition = content.AnchoredPosition with { X = x };
    }
}
