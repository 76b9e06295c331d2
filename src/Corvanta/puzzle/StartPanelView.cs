/*
 * Mirrors the environment's start panel onto the screen's widgets in each late update, one way:
 * visibility first, then fades and text scale.
 */
using Corvanta.Platform.Ui;

namespace Corvanta.Puzzle;

/// <summary>Draws the start screen lying on the board as part of the screen's interface.</summary>
public sealed class StartPanelView : Behaviour
{
    public GameObject? panel;
    public CanvasGroup? group;
    public Text? title, tapToPlay;

    protected override void LateUpdate()
    {
        var start = LevelController.Environment?.EnvironmentStartPanel;
        // A missing environment or start panel counts as hidden, so the panel is switched off, not
        // left showing.
        var shown = start?.IsShown ?? false;
        panel?.SetActive(shown);
        if (!shown || start is null) return;
        if (group is not null) group.Alpha = start.canvasAlpha;
        if (title is not null) title.Color = title.Color with { A = start.titleAlpha };
        if (tapToPlay is not null && start.tapToPlayText is { } text) tapToPlay.Transform.LocalScale = text.LocalScale;
    }
}
