using Corvanta.Platform.Ui;

namespace Corvanta.Menu;

/// <summary>The empty showroom behind the garage's controls: a press here begins an orbit around the car.</summary>
public sealed class TouchPad : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => MenuManager.Instance.OrNull()?.ScreenTouchStart();
}
