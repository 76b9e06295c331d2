using Corvanta.Platform.Rendering;
using Corvanta.Platform.Ui;

namespace Corvanta.Menu;

/// <summary>The few interface operations the menu needs, each tolerant of a missing object.</summary>
internal static class Widgets
{
    public static void Show(GameObject? target, bool shown) => target?.SetActive(shown);

    public static void SetInteractable(GameObject? button, bool interactable)
    {
        if (button?.GetComponent<Button>() is { } control) control.Interactable = interactable;
    }

    /// <summary>Switches the button component off, so the object stays visible but ignores presses.</summary>
    public static void DisableButton(GameObject? button)
    {
        if (button?.GetComponent<Button>() is { } control) control.Enabled = false;
    }

    public static void Tint(GameObject? image, Color color)
    {
        if (image?.GetComponent<Image>() is { } graphic) graphic.Color = color;
    }

    /// <summary>Sets an interface text or a 3D text (the number plates).</summary>
    public static void SetText(GameObject? text, string value)
    {
        if (text?.GetComponent<Text>() is { } label) label.Content = value;
        else if (text?.GetComponent<TextMesh>() is { } mesh) mesh.Text = value;
    }

    public static string GetText(GameObject? text) =>
        text?.GetComponent<Text>()?.Content ?? text?.GetComponent<TextMesh>()?.Text ?? "";

    /// <summary>The text an input field holds; nothing for an object without one.</summary>
    public static void SetInputText(GameObject? field, string value)
    {
        field?.GetComponent<InputField>()?.SetTextWithoutNotify(value);
    }

    /// <summary>The grey hint an input field shows while it is empty; nothing for an object without one.</summary>
    public static void SetInputHint(GameObject? field, string hint)
    {
        if (field?.GetComponent<InputField>()?.Placeholder is Text label) label.Content = hint;
    }

    public static void SetFill(GameObject? image, float fill)
    {
        if (image?.GetComponent<Image>() is { } bar) bar.FillAmount = fill;
    }

    public static float GetFill(GameObject? image) => image?.GetComponent<Image>()?.FillAmount ?? 0;

    public static void SetAnchoredPosition(GameObject? rect, Vector2 position)
    {
        if (rect?.GetComponent<RectTransform>() is { } placed) placed.AnchoredPosition = position;
    }

    public static void SetFieldOfView(GameObject? camera, float degrees)
    {
        if (camera?.GetComponent<Camera>() is { } view) view.FieldOfView = degrees;
    }
}
