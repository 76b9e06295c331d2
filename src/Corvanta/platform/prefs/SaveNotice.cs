using Corvanta.Platform.Ui;

namespace Corvanta.Platform.Preferences;

/// <summary>A bar across the top of the window, above every scene and kept across loads, that tells the player their
/// progress is not being saved and why, or what became of a save that could not be read. OK closes it.</summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>Above the ad overlay: the player must be able to read it whatever shows.</summary>
    public const int SortOrder = 30_100;

    private Text _message = null!;

    /// <summary>The text the bar shows.</summary>
    public string Message => _message.Content;

    /// <summary>Shows the bar with the reason.</summary>
    public static SaveNotice Show(string problem) => ShowText($"Progress cannot be saved: {problem}");

    /// <summary>Shows the bar with a message of its own.</summary>
    public static SaveNotice ShowText(string message)
    {
        var root = new GameObject("SaveNotice");
        root.KeepAcrossScenes();
        var notice = root.AddComponent<SaveNotice>();
        notice._message.Content = message;
        return notice;
    }

    protected override void Awake()
    {
        var canvas = UiFactory.Canvas("SaveNoticeCanvas", SortOrder, parent: Transform);
        var bar = UiFactory.Image(canvas.Transform, "SaveNoticeBar", new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero,
            new Color(0.55f, 0.12f, 0.1f, 0.95f));
        bar.RectTransform.AnchorMin = new Vector2(0, 1);
        bar.RectTransform.AnchorMax = new Vector2(1, 1);
        bar.RectTransform.SizeDelta = new Vector2(0, 64);
        _message = UiFactory.Text(bar.Transform, "SaveNoticeText", "", new Vector2(0, 0.5f), new Vector2(20, 0), Vector2.Zero, 22,
            TextAnchor.MiddleLeft);
        _message.RectTransform.AnchorMin = new Vector2(0, 0);
        _message.RectTransform.AnchorMax = new Vector2(1, 1);
        _message.RectTransform.SizeDelta = new Vector2(-160, 0);
        UiFactory.Button(bar.Transform, "SaveNoticeOK", "OK", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(100, 48))
            .OnClick.AddListener(() => GameObject.Destroy());
    }
}
