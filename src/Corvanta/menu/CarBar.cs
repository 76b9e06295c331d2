using Corvanta.Platform.Ui;

namespace Corvanta.Menu;

/// <summary>The strip of car cards under the showroom: dragged or wheeled sideways within its content's width. Its
/// content is the rig's car bar. A window narrower than the bar cuts its ends off, so what the player can reach and
/// see is the part of the bar on screen, not the whole bar.</summary>
public sealed class CarBar : Behaviour, IDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>Canvas units per wheel notch.</summary>
    public float wheelStep = 160;

    /// <summary>Room kept between a revealed card and the edge of the visible bar.</summary>
    public float revealMargin = 10;

    public void OnDrag(PointerEventData eventData)
    {
        var scale = content?.Canvas?.ScaleFactor ?? 1;
        Move(eventData.Delta.X / scale);
    }

    public void OnScroll(PointerEventData eventData) => Move(eventData.ScrollDelta.Y * wheelStep);

    /// <summary>Moves the bar just far enough that the card of that car is wholly on screen.</summary>
    public void Reveal(int car)
    {
        if (content is null || car < 0 || car >= content.Transform.ChildCount) return;
        if (content.Transform.Children[car].GameObject.GetComponent<RectTransform>() is not { } card) return;
        if (Visible() is not var (left, right)) return;
        var rect = card.CanvasRect;
        var by = rect.Min.X < left + revealMargin ? left + revealMargin - rect.Min.X
            : rect.Max.X > right - revealMargin ? right - revealMargin - rect.Max.X
            : 0;
        Move(by);
    }

    private void Move(float by)
    {
        if (content is null || GetComponent<RectTransform>() is not { } view || Visible() is not var (left, right)) return;
        var viewLeft = view.CanvasRect.Min.X;
        var most = Math.Max(0, left - viewLeft);
        var least = Math.Min(most, right - viewLeft - content.Size.X);
        var x = Math.Clamp(content.AnchoredPosition.X + by, least, most);
        content.AnchoredPosition = content.AnchoredPosition with { X = x };
    }

    // The bar's span on screen, in canvas units.
    private (float Left, float Right)? Visible()
    {
        if (GetComponent<RectTransform>() is not { } view) return null;
        var rect = view.CanvasRect;
        var screenWidth = view.Canvas?.Size.X ?? float.MaxValue;
        return (Math.Max(rect.Min.X, 0), Math.Min(rect.Max.X, screenWidth));
    }
}
