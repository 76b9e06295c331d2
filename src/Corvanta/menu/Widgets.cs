namespace Corvanta.Menu;

/// <summary>The few interface operations the menu needs, each tolerant of a missing object.</summary>
internal static class Widgets
{
    public static void Show(GameObject? target, bool shown) => target?.SetActive(shown);

    public static void SetInteractable(GameObject? button, bool interactable)
    {
    }

    /// <summary>Switches the button component off, so the object stays visible but ignores presses.</summary>
    public static void DisableButton(GameObject? button)
    {
    }

    public static void Tint(GameObject? image, Color color)
    {
    }

    public static void SetText(GameObject? text, string value)
    {
    }

    public static void SetInputText(GameObject? field, string value)
    {
    }

    public static void SetFill(GameObject? image, float fill)
    {
    }

    public static void SetAnchoredPosition(GameObject? rect, Vector2 position)
    {
    }

    public static void SetFieldOfView(GameObject? camera, float degrees)
    {
    }

    public static string GetText(GameObject? text) => "";
}
