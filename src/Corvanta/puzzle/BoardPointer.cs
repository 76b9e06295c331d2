using Corvanta.Platform.Input;
using Corvanta.Platform.Ui;
using InputKey = Corvanta.Platform.Input.Key;

namespace Corvanta.Puzzle;

/// <summary>The full-screen element under the puzzle's buttons: hands the mouse's presses, drags and releases to the
/// board input, and the arrow keys as swipes of the car under the pointer.</summary>
public sealed class BoardPointer : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static readonly (InputKey Key, Vector2 Way)[] Arrows =
        [(InputKey.LeftArrow, -Vector2.UnitX), (InputKey.RightArrow, Vector2.UnitX), (InputKey.UpArrow, Vector2.UnitY), (InputKey.DownArrow, -Vector2.UnitY)];

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!PuzzlePanels.CoverBoard) UITouchHandler.instance?.OnPointerDown(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!PuzzlePanels.CoverBoard) UITouchHandler.instance?.OnDrag(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => UITouchHandler.instance?.OnPointerUp(eventData.Position);

    protected override void Update()
    {
        // The store and the settings cover the board; their pointer presses never reach here, and neither may the
        // arrow keys.
        if (PuzzlePanels.CoverBoard) return;
        foreach (var (key, way) in Arrows)
        {
            if (Input.GetKeyDown(key)) UITouchHandler.instance?.OnArrow(Input.MousePosition, way);
        }
    }
}
