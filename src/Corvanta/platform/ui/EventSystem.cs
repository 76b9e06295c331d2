using Corvanta.Platform.Input;

namespace Corvanta.Platform.Ui;

/// <summary>This run's interface events: finds the topmost element under the pointer, sends it pointer events, and
/// keeps the selected object (the control pressed last). Runs after input is read and before every Update.</summary>
public sealed class EventSystem : RuntimeService
{
    private readonly List<Canvas> _canvases = [];
    private readonly PointerEventData _data = new();
    private readonly List<UiDrawItem> _screenItems = [];
    private readonly List<UiDrawItem> _canvasItems = [];
    private List<GameObject> _hoverChain = [];
    private List<GameObject> _nextHoverChain = [];
    private GameObject? _selected;
    private GameObject? _press;
    private GameObject? _click;
    private GameObject? _drag;
    private bool _pointerDown;
    private (Vector2 Pointer, Vector2 Screen, long Changes, GameObject? Hit)? _pointerHit;

    public EventSystem() => InputSystem.Current.Script.Locate = Locate;

    /// <summary>This run's event system, made on first use.</summary>
    public static EventSystem Current => Runtime.Current.Get<EventSystem>();

    /// <summary>The control pressed last (or selected from code); null at the start, after a press on something that is
    /// not a control, and once the object is destroyed.</summary>
    public GameObject? CurrentSelectedGameObject => _selected.OrNull();

    /// <summary>True while the pointer is over an element that takes it, so the 3D world must not react to it.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>Pixels the pointer must move while held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The enabled root canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            _canvases.RemoveAll(canvas => canvas.IsDestroyed);
            _canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Id.CompareTo(b.GameObject.Id));
            return _canvases;
        }
    }

    /// <summary>Selects an object (or none), telling the controls on the old and the new one.</summary>
    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == _selected) return;
        var previous = _selected.OrNull();
        _selected = selected;
        foreach (var control in previous?.Components.OfType<Selectable>() ?? []) Guard.Run(control.OnDeselect, control.ToString());
        foreach (var control in selected?.Components.OfType<Selectable>() ?? []) Guard.Run(control.OnSelect, control.ToString());
    }

    /// <summary>The topmost object whose graphic a screen point (pixels, y up) hits, or null.</summary>
    public GameObject? Raycast(Vector2 screen) => RectTransform.WithLayoutsHeld((events: this, screen), static at => at.events.TopmostHit(at.screen));

    private GameObject? TopmostHit(Vector2 screen)
    {
        var canvases = Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            if (canvases[c].RenderMode != CanvasRenderMode.ScreenSpaceOverlay || !canvases[c].IsRoot) continue;
            if (TopmostHit(canvases[c].GameObject, screen) is { } hit) return hit;
        }

        return null;
    }

    /// <summary>What the window draws over the 3D view, back to front: the screen canvases by sort order, each in
    /// hierarchy order. The list is this event system's own and is refilled by the next call: read it before asking
    /// again.</summary>
    public List<UiDrawItem> DrawList()
    {
        _screenItems.Clear();
        return RectTransform.WithLayoutsHeld(this, static events =>
        {
            var canvases = events.Canvases;
            for (var i = 0; i < canvases.Count; i++)
            {
                if (canvases[i] is { RenderMode: CanvasRenderMode.ScreenSpaceOverlay, IsRoot: true } canvas) AddItems(canvas, events._screenItems);
            }

            return events._screenItems;
        });
    }

    /// <summary>The enabled world-space canvases; draw each with <see cref="DrawList(Canvas)"/>.</summary>
    public IEnumerable<Canvas> WorldCanvases => Canvases.Where(canvas => canvas.RenderMode == CanvasRenderMode.WorldSpace && canvas.IsRoot);

    /// <summary>One canvas's graphics back to front; rectangles of a world-space canvas are in its canvas units (see
    /// <see cref="Canvas.CanvasToWorld"/>). Like <see cref="DrawList()"/>, the list is refilled by the next call.</summary>
    public static List<UiDrawItem> DrawList(Canvas canvas)
    {
        var items = Current._canvasItems;
        items.Clear();
        return RectTransform.WithLayoutsHeld((canvas, items), static args =>
        {
            AddItems(args.canvas, args.items);
            return args.items;
        });
    }

    private static void AddItems(Canvas canvas, List<UiDrawItem> items)
    {
        var clip = (Of: (GameObject?)null, Area: (UiRect?)null);
        Collect(canvas.GameObject, canvas.GameObject, items, ref clip);
    }

    /// <summary>Depth first (parents before children, siblings in order); a disabled canvas inside another hides its
    /// branch. A graphic's clip is that of the nearest object above it (or itself) with a mask, else the canvas's: the
    /// walk up from the graphic would find nothing else. It is worked out once per run of graphics sharing it.</summary>
    private static void Collect(GameObject each, GameObject clipFrom, List<UiDrawItem> items, ref (GameObject? Of, UiRect? Area) clip)
    {
        var components = each.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: false }) return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (clip.Of != clipFrom) clip = (clipFrom, RectMask.ClipOf(clipFrom));
            items.Add(new UiDrawItem(graphic, clip.Area));
        }

        var children = each.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf) continue;
            Collect(child, child.GetComponent<RectMask>() is { IsActiveAndEnabled: true } ? child : clipFrom, items, ref clip);
        }
    }

    /// <summary>The last graphic in drawing order (see <see cref="Collect"/>) that a point hits, found by walking that
    /// order backwards so the pointer's search of every frame builds no list and stops at the first hit.</summary>
    private static GameObject? TopmostHit(GameObject each, Vector2 screen)
    {
        var components = each.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { Enabled: false }) return null;
        }

        var children = each.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].GameObject.ActiveSelf && TopmostHit(children[i].GameObject, screen) is { } hit) return hit;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic && graphic.IsHitWhileDrawn(screen)) return each;
        }

        return null;
    }

    /// <summary>Ends a press (and a drag) held on that object or below it, as if the pointer came up; controls call it
    /// when they are hidden.</summary>
    public void ReleaseIfPressed(GameObject hidden)
    {
        if (hidden.IsDestroyed) return;
        if (_press is { } press && (press.IsDestroyed || press.Transform.IsChildOf(hidden.Transform)))
        {
            _press = null;
            _data.EligibleForClick = false;
            if (!press.IsDestroyed) Send<IPointerUpHandler>(press, static (h, data) => h.OnPointerUp(data), includeInactive: true);
        }

        if (_drag is { } drag && _data.Dragging && (drag.IsDestroyed || drag.Transform.IsChildOf(hidden.Transform)))
        {
            _drag = null;
            _data.Dragging = false;
            if (!drag.IsDestroyed) Send<IEndDragHandler>(drag, static (h, data) => h.OnEndDrag(data), includeInactive: true);
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void DispatchInput()
    {
        var input = InputSystem.Current;
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerDelta;
        _data.ScrollDelta = new Vector2(0, input.Wheel);
        ReleaseHidden();

        var hit = PointerHit(input.PointerPosition);
        IsPointerOverUi = hit is not null;
        _data.Hovered = hit;
        Hover(hit);
        if (input.PointerPressed) Press(hit);
        if (_pointerDown && _data.Delta != Vector2.Zero) Drag();
        if (input.PointerReleased) Release(hit);
        if (input.Wheel != 0 && FindHandler<IScrollHandler>(hit) is { } scrolled) Send<IScrollHandler>(scrolled, static (h, data) => h.OnScroll(data));
        if (CurrentSelectedGameObject is { ActiveInHierarchy: true } selected) Send<IUpdateSelectedHandler>(selected, static (h, data) => h.OnUpdateSelected(data));
    }

    /// <summary><see cref="Raycast"/> for the pointer of this frame, kept from the last frame while neither the
    /// pointer, the screen nor anything the search reads (see <see cref="LayoutChanges"/>) has changed since.</summary>
    private GameObject? PointerHit(Vector2 pointer)
    {
        var (screen, changes) = (Devices.Screen.Size, LayoutChanges.Count);
        if (_pointerHit is { } last && last.Pointer == pointer && last.Screen == screen && last.Changes == changes) return last.Hit;

        // Counted before the search, so a change the search itself makes (a rectangle added on first use) is seen.
        var hit = Raycast(pointer);
        _pointerHit = (pointer, screen, changes, hit);
        return hit;
    }

    private void ReleaseHidden()
    {
        // Destroyed with their scene, they hear nothing; merely hidden, they hear the release.
        if (_press is { IsDestroyed: true }) (_press, _data.EligibleForClick) = (null, false);
        if (_drag is { IsDestroyed: true }) (_drag, _data.Dragging) = (null, false);
        if (_click is { IsDestroyed: true }) _click = null;
        if (_press is { ActiveInHierarchy: false } press) ReleaseIfPressed(press);
        if (_drag is { ActiveInHierarchy: false } drag) ReleaseIfPressed(drag);
    }

    private void Press(GameObject? hit)
    {
        (_data.PressPosition, _data.EligibleForClick, _data.Dragging) = (_data.Position, true, false);
        _pointerDown = true;
        var control = hit?.GetComponentInParent<Selectable>();
        SetSelectedGameObject(control is not null && control.IsInteractable() ? control.GameObject : null);

        _click = FindHandler<IPointerClickHandler>(hit);
        _press = FindHandler<IPointerDownHandler>(hit) ?? _click;
        _drag = FindHandler<IDragHandler>(hit);
        (_data.PointerPress, _data.PointerDrag) = (_press, _drag);
        if (_press is { } pressed) Send<IPointerDownHandler>(pressed, static (h, data) => h.OnPointerDown(data));
    }

    private void Drag()
    {
        if (_drag is not { } drag) return;
        if (!_data.Dragging)
        {
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            if (_press is { } press && press != drag)
            {
                // Dragging a scroll view through one of its buttons must not click the button.
                _press = null;
                _data.EligibleForClick = false;
                Send<IPointerUpHandler>(press, static (h, data) => h.OnPointerUp(data));
            }

            Send<IBeginDragHandler>(drag, static (h, data) => h.OnBeginDrag(data));
        }

        Send<IDragHandler>(drag, static (h, data) => h.OnDrag(data));
    }

    private void Release(GameObject? hit)
    {
        if (!_pointerDown) return;
        _pointerDown = false;
        if (_press is { IsDestroyed: false } press) Send<IPointerUpHandler>(press, static (h, data) => h.OnPointerUp(data));
        if (_data.EligibleForClick && _click is { IsDestroyed: false } click && FindHandler<IPointerClickHandler>(hit) == click)
        {
            Send<IPointerClickHandler>(click, static (h, data) => h.OnPointerClick(data));
        }

        if (_data.Dragging && _drag is { IsDestroyed: false } drag) Send<IEndDragHandler>(drag, static (h, data) => h.OnEndDrag(data));
        (_press, _click, _drag, _data.Dragging, _data.PointerPress, _data.PointerDrag) = (null, null, null, false, null, null);
    }

    private void Hover(GameObject? hit)
    {
        var chain = _nextHoverChain;
        chain.Clear();
        for (var at = hit?.Transform; at is not null; at = at.Parent) chain.Add(at.GameObject);
        foreach (var left in _hoverChain)
        {
            if (!chain.Contains(left) && !left.IsDestroyed) Send<IPointerExitHandler>(left, static (h, data) => h.OnPointerExit(data), includeInactive: true);
        }

        foreach (var entered in chain)
        {
            if (!_hoverChain.Contains(entered)) Send<IPointerEnterHandler>(entered, static (h, data) => h.OnPointerEnter(data));
        }

        (_hoverChain, _nextHoverChain) = (chain, _hoverChain);
    }

    private static bool HasComponent<T>(GameObject target) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T) return true;
        }

        return false;
    }

    /// <summary>The object hit or its nearest parent with a working handler of that kind.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var at = start?.Transform; at is not null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i] is not Behaviour { IsActiveAndEnabled: false }) return at.GameObject;
            }
        }

        return null;
    }

    private void Send<T>(GameObject target, Action<T, PointerEventData> call, bool includeInactive = false) where T : class
    {
        // The selected control hears of every frame; most have no handler for it, and they pay nothing.
        if (!HasComponent<T>(target)) return;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || (!includeInactive && component is Behaviour { IsActiveAndEnabled: false })) continue;
            if (component.IsDestroyed) continue;
            try
            {
                call(handler, _data);
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{typeof(T).Name[1..^7]} of {component}");
            }
        }
    }

    /// <summary>For scripted presses: the middle of the part in the window of the shown element of that name, unless
    /// another element lies on top there and would take the click. Of several shown elements of one name (the same
    /// toggle on two panels) the one not covered is pressed.</summary>
    private PressTarget Locate(string name)
    {
        PressTarget? covered = null;
        foreach (var each in GameObject.All())
        {
            if (each.Name != name || each.GetComponent<RectTransform>() is not { } rect) continue;
            if (rect.Canvas is not { RenderMode: CanvasRenderMode.ScreenSpaceOverlay } || !Graphic.IsInEnabledCanvases(each)) continue;
            // Only what lies in the window can be clicked: a button tweened off its edge counts as hidden.
            var area = rect.ScreenBounds.Intersect(new UiRect(0, 0, Devices.Screen.Width, Devices.Screen.Height));
            if (RectMask.ClipOf(each) is { } clip) area = area.Intersect(clip);
            if (area.Width <= 0 || area.Height <= 0) continue;

            // A turned element's middle still lies on it; the visible middle of a masked one is the clipped area's.
            var at = rect.Roll == 0 || area != rect.ScreenBounds ? area.Center : rect.ScreenCenter;
            if (Raycast(at) is { } top && !top.Transform.IsChildOf(each.Transform))
            {
                covered ??= PressTarget.Refused($"it lies under \"{top.Name}\", which would take the click");
                continue;
            }

            return PressTarget.At(at);
        }

        return covered ?? PressTarget.Refused($"no interface object named \"{name}\" is shown");
    }
}
