using Corvanta.Platform.Input;

namespace Corvanta.Platform.Ui;

/// <summary>A single line of text the player types. Pressing it gives it the keyboard focus; typing inserts at the
/// caret, within <see cref="CharacterLimit"/>. Enter, a press elsewhere or losing the selection ends the edit and runs
/// <see cref="OnEndEdit"/>; Escape ends it with the text put back as it was. Ctrl+V pastes the clipboard at the caret,
/// cleaned as typing is (no control characters) and cut to the room the limit leaves. The field keeps no selection, so
/// there is nothing for Ctrl+C to copy.</summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    private string _text = "";
    private string _textBeforeEdit = "";

    /// <summary>Runs with the text after every change, by typing or by <see cref="Text"/>.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty ("Enter your plate...").</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The text; setting it (cut to the limit) notifies <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>True while the keyboard types into this field.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret's place as a character index, 0..length.</summary>
    public int CaretPosition
    {
        get;
        set => field = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Whether the blinking caret shows now (while focused).</summary>
    public bool CaretVisible => IsFocused && Time.UnscaledNow % 1f < 0.5f;

    /// <summary>Sets the text (cut to the limit) without running the listeners.</summary>
    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    /// <summary>The caret bar, made on the first focus as a child named "Caret" and placed after every frame's
    /// updates; shown only while it blinks on.</summary>
    public Image? Caret { get; private set; }

    /// <summary>Gives the field the keyboard focus, the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        _textBeforeEdit = _text;
        CaretPosition = _text.Length;
        if (EventSystem.Current.CurrentSelectedGameObject != GameObject) Select();
    }

    /// <summary>Ends the edit, running <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnUpdateSelected(PointerEventData eventData)
    {
        if (!IsFocused) return;
        var input = InputSystem.Current;
        if (input.WasPressed(Key.Escape))
        {
            SetText(_textBeforeEdit, notify: true);
            DeactivateInputField();
            return;
        }

        if (input.WasPressed(Key.Enter))
        {
            DeactivateInputField();
            return;
        }

        if (input.WasPressedOrRepeated(Key.Backspace) && CaretPosition > 0) Edit(CaretPosition - 1, 1, "");
        if (input.WasPressedOrRepeated(Key.Delete) && CaretPosition < _text.Length) Edit(CaretPosition, 1, "");
        if (input.WasPressedOrRepeated(Key.LeftArrow)) CaretPosition--;
        if (input.WasPressedOrRepeated(Key.RightArrow)) CaretPosition++;
        if (input.WasPressed(Key.Home)) CaretPosition = 0;
        if (input.WasPressed(Key.End)) CaretPosition = _text.Length;
        if (input.Typed.Length > 0) Edit(CaretPosition, 0, input.Typed);
        var control = input.IsHeld(Key.LeftControl) || input.IsHeld(Key.RightControl);
        if (control && input.WasPressedOrRepeated(Key.V)) Paste();
    }

    /// <summary>Inserts the clipboard's text at the caret, as if typed: control characters and line breaks are left
    /// out, and only as much as the character limit leaves room for goes in.</summary>
    public void Paste()
    {
        var pasted = new string([.. Devices.Device.Current.PasteFromClipboard().Where(c => !char.IsControl(c))]);
        if (pasted.Length > 0) Edit(CaretPosition, 0, pasted);
    }

    protected override void LateUpdate()
    {
        if (!IsFocused && Caret is null) return;
        if (TextComponent is not { IsDestroyed: false } label) return;
        Caret ??= MakeCaret(label);
        Caret.Enabled = CaretVisible;
        if (!Caret.Enabled) return;

        // The first line's start plus the width of the text before the caret, at the size the label is drawn.
        var layout = label.Layout();
        var line = layout.Lines[0];
        var x = line.Rect.X + TextMeasure.Width(line.Content[..Math.Min(CaretPosition, line.Content.Length)], layout.FontSize);
        var scale = label.Canvas?.ScaleFactor ?? 1;
        Caret.RectTransform.SizeDelta = new Vector2(2, label.FontSize);
        Caret.Color = label.Color;
        Caret.RectTransform.ScreenPosition = new Vector2(x + scale, line.Rect.Center.Y);
    }

    protected internal override void OnSelect() => ActivateInputField();

    protected internal override void OnDeselect() => DeactivateInputField();

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
        if (Caret is { IsDestroyed: false } caret) caret.Enabled = false;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        IsFocused = false;
    }

    private Image MakeCaret(Text label)
    {
        var caret = new GameObject("Caret", Transform);
        caret.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2, label.FontSize));
        return caret.AddComponent(new Image { Color = label.Color, RaycastTarget = false });
    }

    private void Edit(int at, int removed, string inserted)
    {
        var room = CharacterLimit == 0 ? int.MaxValue : CharacterLimit - (_text.Length - removed);
        if (inserted.Length > room) inserted = inserted[..Math.Max(0, room)];

        // A cut must not leave half of a character that needs two.
        if (inserted.Length > 0 && char.IsHighSurrogate(inserted[^1])) inserted = inserted[..^1];
        var edited = _text.Remove(at, removed).Insert(at, inserted);
        SetText(edited, notify: true);
        CaretPosition = at + inserted.Length;
    }

    private void SetText(string? text, bool notify)
    {
        text ??= "";
        text = text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
        if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
        if (text == _text)
        {
            Show();
            return;
        }

        _text = text;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        Show();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Show()
    {
        if (TextComponent is { IsDestroyed: false } label) label.Content = _text;
        if (Placeholder is { IsDestroyed: false } placeholder) placeholder.Enabled = _text.Length == 0;
    }
}
